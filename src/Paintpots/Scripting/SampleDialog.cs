using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.Scripting;

/// <summary>
/// A dialog of every widget, opened by a script's <c>dialog sample</c> line to look at the dialog
/// framework in the window: a face over the dimming backdrop, a title, a ticked checkbox, pictures
/// and a labelled close button. A tap beside it closes it too.
/// </summary>
public sealed class SampleDialog : DialogBase
{
    public override void MenuCreate()
    {
        var root = GameObject;
        var face = Toolkit.DialogFace(root, Cache.Instance.MenuMaterial, RunState.DialogStyle.Background.Width, RunState.DialogStyle.Background.Height, 0, 0, 1);
        Toolkit.ShowAtlasEntry(face, DialogAtlas.dialog);
        Toolkit.DialogLabel(root, "Paintpots", 0, 2.6f, 1.2f, RunState.DialogStyle.TextColour, RunState.DialogStyle.ShadowColour, 0, 0);
        // Sprites stand at a positive z, which the dialog's half turn brings in front of the face.
        Toolkit.ShowAtlasEntry(Toolkit.OwnDialogPicture(root, Cache.Instance.MenuMaterial, 1.2f, 1.2f, -2.5f, 0.6f, 0.1f, 0, 1, 0), DialogAtlas.star);
        Toolkit.ShowAtlasEntry(Toolkit.NamedDialogPicture(root, Cache.Instance.MenuMaterial, 1.2f, 1.2f, 0, 0.6f, 0.1f, 0, 1, 0), DialogAtlas.palitra_circle);
        var box = Toolkit.DialogCheckbox(root, Cache.Instance.MenuMaterial3, 1.2f, 1.2f, typeof(SampleCheckbox), -2.5f, -0.2f, 0.6f, 1);
        Toolkit.ShowAtlasEntry(box, DialogAtlas.set_checked);
        var close = Toolkit.DialogButton(root, "close", 4, 4 * RunState.DialogStyle.ButtonStyle1.Ratio, Cache.Instance.MenuMaterial2, typeof(CloseButton), 0, -0.2f, -2.2f, 1.1f, 0.75f);
        Toolkit.ShowAtlasEntry(close, DialogAtlas.button_1_1);
        Toolkit.DialogLabel(close, "OK", 0, 0, 1.2f, RunState.DialogStyle.Button1TextColour, RunState.DialogStyle.Button1ShadowColour, 1, 0);
    }

    public override void MenuUpdate()
    {
    }

    public override void MenuDestroy()
    {
    }
}
