namespace Paintpots.Game;

/// <summary>
/// The parent's switches for the steering helps: magnet taps, arrow-key jumps and zoom. Each is on
/// unless switched off in the settings.
/// </summary>
internal static class SteeringHelps
{
    public static bool MagnetTaps(GameRun run) => run.State.MagnetTapsOn;
    public static bool ArrowJumps(GameRun run) => run.State.ArrowJumpsOn;
    public static bool Zoom(GameRun run) => run.State.PageZoomOn;
}
