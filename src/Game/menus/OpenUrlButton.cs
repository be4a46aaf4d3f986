using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Opens a stored outside link: directly when its dialog was reached through the gate, otherwise through it, closing the dialog.</summary>
public sealed class OpenUrlButton : GameBehaviour
{
    public string Url = GameSettings.HomePageUrl;
    /// <summary>Open without the gate; the dialog stays open.</summary>
    public bool PastGate;
    public DialogAnimator? Dialog;

    protected override void Start() => Dialog = GetComponent<DialogButtonEffect>()?.Dialog;

    protected override void OnPointerDown()
    {
        if (State.InputMethod is RunState.Input.Mouse or RunState.Input.Touch) OnDown();
    }

    public void OnDown()
    {
        if (Dialog is { Emerging: true } or { Closing: true }) return;
        if (PastGate)
        {
            Toolkit.OpenUrl(Run, Url, false);
            return;
        }
        State.CloseDialogRequested = true;
        Toolkit.DialogBackdropOff();
        Toolkit.OpenUrlBehindGate(Run, Url, false);
    }
}
