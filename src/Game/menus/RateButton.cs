using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Opens the store's rating page: at once when the prompt was reached through the gate, otherwise through it.</summary>
public sealed class RateButton : GameBehaviour
{
    public bool PastGate;

    protected override void OnPointerDown()
    {
        if (State.InputMethod is RunState.Input.Mouse or RunState.Input.Touch) OnDown();
    }

    public void OnDown()
    {
        State.CloseDialogRequested = true;
        if (PastGate) Toolkit.OpenUrl(Run, Toolkit.RatingUrl(Run), true);
        else Toolkit.OpenUrlBehindGate(Run, Toolkit.RatingUrl(Run), true);
    }
}
