using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class cf
{
    /// <summary>The screen is large enough and wide enough to offer the choice of layout (or the game runs on a TV).</summary>
    public bool button_scale()
    {
        float height = Device.height;
        return (Device.dpi != 0 && height / Device.dpi > 3.5f && height != 0 && Device.width / height > 1.453012f) || l.isTV(World);
    }

    /// <summary>The screen is large enough to offer large labels (or the game runs on a TV).</summary>
    public bool button_numsize() => (Device.dpi != 0 && Device.height / Device.dpi > 3.5f) || l.isTV(World);

    /// <summary>Whether the settings offer to save a screenshot: every store but one.</summary>
    public bool button_save() => opt.store != "samsung";

    /// <summary>No dialog offers printing.</summary>
    public bool button_print() => false;

    /// <summary>Whether the build advertises the sibling editions.</summary>
    public bool button_advert() => set.AD();
}
