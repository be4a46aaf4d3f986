using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Quits the application when tapped; for a close control placed by hand.</summary>
public sealed class Close : GameBehaviour
{
    protected override void OnPointerDown()
    {
        if (gl.input is gl.Input.Mouse or gl.Input.Touch) OnDown();
    }

    public void OnDown() => Application.Quit();
}
