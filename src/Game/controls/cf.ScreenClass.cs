using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class cf
{
    // A screen taller than this many inches counts as large; the layout switch also wants a wide one.
    private const float LargeScreenInches = 3.5f;
    private const float WideAspect = 1.453012f;

    /// <summary>The settings offer the large-interface switch: a large, wide screen, or a TV.</summary>
    public static bool button_scale() =>
        (Device.dpi != 0 && Device.height / Device.dpi > LargeScreenInches && Device.height != 0 && (float)Device.width / Device.height > WideAspect)
        || l.isTV();

    /// <summary>The settings offer the large-labels switch: a large screen, or a TV.</summary>
    public static bool button_numsize() => (Device.dpi != 0 && Device.height / Device.dpi > LargeScreenInches) || l.isTV();

    /// <summary>The settings offer saving a picture in every store but one.</summary>
    public static bool button_save() => opt.store != "samsung";

    /// <summary>Printing is offered nowhere.</summary>
    public static bool button_print() => false;

    /// <summary>The promotion switch follows the build.</summary>
    public static bool button_advert() => set.AD();
}
