namespace Paintpots.Game;

public static partial class l
{
    /// <summary>The application's package id for this edition; it also forms the store page's address.</summary>
    public static string url_get_id(GameRun run) => run.set.APP_ID();
}
