using Paintpots.Engine;

namespace Paintpots.Game.Tests.menus;

/// <summary>A dialog built from every widget builder, as the game's dialogs are: face and backdrop first, then content.</summary>
public sealed class WidgetDialog : DialogBase
{
    /// <summary>Whether a tap beside the dialog closes the next one opened.</summary>
    public static int ClickToExit = 1;
    public int Builds, Updates, Destroys;

    public override void MenuCreate()
    {
        Builds++;
        var root = GameObject;
        Toolkit.ShowAtlasEntry(Toolkit.DialogFace(root, Cache.Instance.MenuMaterial, RunState.DialogStyle.Background.Width, RunState.DialogStyle.Background.Height, 0, 0, ClickToExit), DialogAtlas.dialog);
        var close = Toolkit.DialogButton(root, "close", 3, 1.26f, Cache.Instance.MenuMaterial2, typeof(CloseButton), 0, -0.2f, -2.2f, 1.1f, 0.75f);
        Toolkit.ShowAtlasEntry(close, DialogAtlas.button_1_1);
        Toolkit.DialogLabel(close, "OK", 0, 0, 1.2f, RunState.DialogStyle.Button1TextColour, RunState.DialogStyle.Button1ShadowColour, 1, 0);
        Toolkit.TexturedDialogButton(root, "textured", 2, 2, "menu.pak/menub", typeof(WidgetAction), 3, -0.2f, 0, 1.1f);
        Toolkit.DialogCheckbox(root, Cache.Instance.MenuMaterial3, 1, 1, typeof(WidgetAction), -3, -0.2f, 0, 1);
        Toolkit.DialogLabel(root, "Title", 0, 3, 1, RunState.DialogStyle.TextColour, RunState.DialogStyle.ShadowColour, 0, 0);
        Toolkit.DialogPicture(root, Cache.Instance.MenuMaterial, 1, 1, 2, 2, 0.1f, 0, 1, 0);
        Toolkit.DialogPicture(root, "menu.pak/menub", 1, 1, -2, 2, 0.1f, 0, 1, 7);
        Toolkit.OwnDialogPicture(root, Cache.Instance.MenuMaterial, 1, 1, 2, -2, 0.1f, 0, 1, 3);
        Toolkit.NamedDialogPicture(root, Cache.Instance.MenuMaterial, 1, 1, -2, -2, 0.1f, 0, 1, 0);
        Toolkit.DialogPicture(close, "menu.pak/menub", 1, 1, 5, -0.1f, 0, 1, 1, 7);
    }

    public override void MenuUpdate() => Updates++;

    public override void MenuDestroy() => Destroys++;
}

/// <summary>A plain second dialog for hand-over tests: a textured face without a backdrop.</summary>
public sealed class SecondDialog : DialogBase
{
    public override void MenuCreate() => Toolkit.DialogFace(GameObject, "menu.pak/menub", 5, 5, 0, 0);
    public override void MenuUpdate() { }
    public override void MenuDestroy() { }
}

/// <summary>A widget's action: counts its presses, reached by taps as every clickable is.</summary>
public sealed class WidgetAction : GameBehaviour, IDownHandler
{
    public int Downs;

    protected override void OnPointerDown()
    {
        if (State.InputMethod is RunState.Input.Mouse or RunState.Input.Touch) OnDown();
    }

    public void OnDown() => Downs++;
}
