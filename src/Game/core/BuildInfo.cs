using System.Reflection;

namespace Paintpots.Game;

/// <summary>
/// What the build wrote into this assembly: the version, the commit it was built from and the
/// store it was built for (the MSBuild property PaintpotsStore, "google" unless given).
/// </summary>
internal static class BuildInfo
{
    private static readonly Assembly Game = typeof(BuildInfo).Assembly;

    // The informational version reads "2.2+<commit>" when the build knows its commit.
    private static string Informational =>
        Game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";

    /// <summary>The version without the commit, as "2.2".</summary>
    public static string Version
    {
        get
        {
            string v = Informational;
            int plus = v.IndexOf('+');
            return plus >= 0 ? v[..plus] : v;
        }
    }

    /// <summary>The first seven hex digits of the commit, or "local" for a build outside git.</summary>
    public static string Commit
    {
        get
        {
            string v = Informational;
            int plus = v.IndexOf('+');
            string commit = plus >= 0 ? v[(plus + 1)..] : "";
            return commit.Length >= 7 ? commit[..7] : commit.Length > 0 ? commit : "local";
        }
    }

    /// <summary>The store of the build.</summary>
    public static string Store =>
        Game.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "PaintpotsStore")?.Value ?? "google";
}
