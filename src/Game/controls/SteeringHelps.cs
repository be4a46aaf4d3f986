namespace Paintpots.Game;

/// <summary>The parent's switches for the steering helps, shared by every user: each is on unless switched off in the settings.</summary>
internal static class SteeringHelps
{
    public static bool MagnetTaps(GameRun run) => run.Cache.Configuration.Shared.MagnetTaps;
    public static bool ArrowJumps(GameRun run) => run.Cache.Configuration.Shared.ArrowJumps;
    public static bool Zoom(GameRun run) => run.Cache.Configuration.Shared.ZoomAndPan;
}
