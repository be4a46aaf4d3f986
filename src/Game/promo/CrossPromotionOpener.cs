using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The tap of a strip tile or of the menu's switch button: closes the dialog and opens the cross-promotion menu on a family's page.</summary>
public sealed class CrossPromotionOpener : GameBehaviour
{
    public DialogAnimator? Dialog;
    /// <summary>The family page to open: 1 colouring, 2 dots, 3 memory.</summary>
    public int Family = 1;
    /// <summary>The product id of the tapped tile, or −1.</summary>
    public int Selected = -1;
    /// <summary>The dialog was reached through the parental gate.</summary>
    public bool PastGate;

    protected override void Start() => Dialog = GetComponent<DialogButtonEffect>()?.Dialog;

    protected override void OnPointerDown()
    {
        if (State.InputMethod is RunState.Input.Mouse or RunState.Input.Touch) OnDown();
    }

    public void OnDown()
    {
        if (Dialog is { Emerging: true } or { Closing: true }) return;
        State.CloseDialogRequested = true;
        Toolkit.DialogBackdropOff();
        State.CrossPromotionPage = Family;
        var opened = Toolkit.OpenDialog(World, typeof(CrossPromotionMenu))?.GetComponent<CrossPromotionMenu>();
        if (opened == null) return;
        opened.PastGate = PastGate;
        opened.Selected = Selected;
    }
}
