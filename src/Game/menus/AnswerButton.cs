using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The tick of a question without words: closes its dialog and does what was asked.</summary>
public sealed class AnswerButton : GameBehaviour
{
    public DialogAnimator? Dialog;
    /// <summary>What the tick does.</summary>
    public Action? Yes;

    protected override void Start() => Dialog = GetComponent<DialogButtonEffect>()?.Dialog;

    protected override void OnPointerDown()
    {
        if (State.InputMethod is RunState.Input.Mouse or RunState.Input.Touch) OnDown();
    }

    public void OnDown()
    {
        if (Dialog is { Closing: true }) return;
        State.CloseDialogRequested = true;
        Yes?.Invoke();
    }
}
