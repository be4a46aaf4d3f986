namespace Paintpots.Game;

public static partial class Toolkit
{
    /// <summary>The application's package id for this edition; it also forms the store page's address.</summary>
    public static string AppId(GameRun run) => run.Edition.AppId();
}
