using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// Asked before a finished page is wiped: the clean sign over a big tick and a big cross, no words.
/// The tick wipes; the cross, the back key or a tap beside the dialog keeps the page.
/// </summary>
[DialogName("WipeQuestion")]
public sealed class WipeQuestion : DialogBase
{
    /// <summary>What the tick does: the wipe.</summary>
    public Action? Yes;

    public override void MenuCreate()
    {
        float d = Cache.Configuration.SmallLayout() ? 1.3f : 1f;
        const float width = 9f, height = width * 0.705f;
        var face = Toolkit.DialogFace(GameObject, Cache.Instance.MenuMaterial, width * d, height * d, 0, 0, 1);
        Toolkit.ShowAtlasEntry(face, DialogAtlas.dialog_small);

        // The bar's own sheet, raised above the dialog's face.
        var sign = Toolkit.DialogPicture(GameObject, Cache.Instance.CopyMenu(5, Cache.Instance.AppPack.BarMaterial?.MainTexture), 1.9f * d, 1.9f * d, 0, 1.75f * d, 0.1f, 0, 1, 0);
        Toolkit.ShowAtlasEntry(sign, BarAtlas.clean);

        var yes = Toolkit.DialogButton(GameObject, "wipe", 3f * d, 3f * d, Cache.Instance.MenuMaterial3, typeof(AnswerButton), -2.1f * d, -0.2f, -0.85f * d, 1.1f, 1f);
        Toolkit.ShowAtlasEntry(yes, DialogAtlas.set_checked);
        yes.GetComponent<AnswerButton>()!.Yes = () => Yes?.Invoke();

        var no = Toolkit.DialogButton(GameObject, "keep", 3f * d, 3f * d, Cache.Instance.MenuMaterial3, typeof(CloseButton), 2.1f * d, -0.2f, -0.85f * d, 1.1f, 1f);
        Toolkit.ShowAtlasEntry(no, DialogAtlas.close);
    }

    public override void MenuUpdate()
    {
    }

    public override void MenuDestroy()
    {
    }
}
