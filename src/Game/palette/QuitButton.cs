using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Quits the application when tapped; for a close control placed by hand.</summary>
public sealed class QuitButton : GameBehaviour
{
    protected override void OnPointerDown()
    {
        if (State.InputMethod is RunState.Input.Mouse or RunState.Input.Touch) OnDown();
    }

    public void OnDown() => Application.Quit();
}
