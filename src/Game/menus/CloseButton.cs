using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The action of a dialog's close button: closes the dialog and, when <see cref="Then"/> names
/// one ("settings", "pages", "about"), opens that dialog, which waits for this one to finish closing.
/// </summary>
public sealed class CloseButton : GameBehaviour
{
    public DialogAnimator? Dialog;
    /// <summary>The dialog to open after closing: "settings", "pages", "about" or "none".</summary>
    public string Then = "none";

    protected override void Start() => Dialog = GetComponent<DialogButtonEffect>()?.Dialog;

    protected override void OnPointerDown()
    {
        if (State.InputMethod is RunState.Input.Mouse or RunState.Input.Touch) OnDown();
    }

    public void OnDown()
    {
        if (Dialog is { Closing: true }) return;
        State.CloseDialogRequested = true;
        Toolkit.DialogBackdropOff();
        switch (Then)
        {
            case "settings": Toolkit.OpenDialog(World, "Settings"); break;
            case "pages": Toolkit.OpenDialog(World, "PagesMenu"); break;
            case "about": Toolkit.OpenDialog(World, "About"); break;
        }
    }
}
