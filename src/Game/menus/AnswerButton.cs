using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The tick of a question without words: closes its dialog and does what was asked.</summary>
public sealed class AnswerButton : Clickable
{
    public DialogAnimator? Dialog;
    /// <summary>What the tick does.</summary>
    public Action? Yes;

    protected override void Start() => Dialog = GetComponent<DialogButtonEffect>()?.Dialog;

    public override void OnDown()
    {
        if (Dialog is { Closing: true }) return;
        State.CloseDialogRequested = true;
        Yes?.Invoke();
    }
}
