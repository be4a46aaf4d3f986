namespace Paintpots.Hosting;

/// <summary>The game's stored progress as it is known on disk.</summary>
public static class GameStore
{
    /// <summary>
    /// The first line of the game's preference file. Every file saved so far begins with it, so it
    /// never changes.
    /// </summary>
    public const string FileTag = "PAINTPOTS-PREFS";
}
