using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The leave dialog the back key opens when no dialog is open: an open door and a tick, no words.
/// The tick ends the game; the back key or a tap beside the dialog goes back to colouring.
/// </summary>
[DialogName("Leave")]
public sealed class LeaveDialog : DialogBase
{
    public override void MenuCreate()
    {
        float d = Cache.Configuration.SmallLayout() ? 1.3f : 1f;
        const float width = 9f, height = width * 0.705f;
        var face = Toolkit.DialogFace(GameObject, Cache.Instance.MenuMaterial, width * d, height * d, 0, 0, 1);
        Toolkit.ShowAtlasEntry(face, DialogAtlas.dialog_small);

        Toolkit.DialogPicture(GameObject, Cache.Instance.CopyMenu(5, HelpArt.Door()), 3.6f * d, 3.6f * d, 1.9f * d, 0, 0.1f, 0, 1, 0);

        var yes = Toolkit.DialogButton(GameObject, "leave", 2.8f * d, 2.8f * d, Cache.Instance.MenuMaterial3, typeof(AnswerButton),
            2.1f * d, -0.2f, 0, 1.1f, 1f);
        Toolkit.ShowAtlasEntry(yes, DialogAtlas.set_checked);
        yes.GetComponent<AnswerButton>()!.Yes = Application.Quit;
    }

    public override void MenuUpdate()
    {
    }

    public override void MenuDestroy()
    {
    }
}
