using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Quits the application when tapped; for a close control placed by hand.</summary>
public sealed class QuitButton : Clickable
{
    public override void OnDown() => Application.Quit();
}
