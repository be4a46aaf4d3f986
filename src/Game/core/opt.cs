namespace Paintpots.Game;

/// <summary>
/// The fixed options of this build: family, platform, store, edition, flavour and version. The
/// store, version and build come from the build itself (see <see cref="BuildInfo"/>).
/// </summary>
public static class opt
{
    public static string prod = "vyn";
    public static string platform = "android";
    public static string store = BuildInfo.Store;
    public static string prj = "paintpots";
    public static string debug = "m";
    public static string version = BuildInfo.Version;
    public static string build = BuildInfo.Commit;
}
