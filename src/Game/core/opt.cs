namespace Paintpots.Game;

/// <summary>
/// The options of this build: family, platform, store, edition, flavour and version. The store,
/// version and build come from the build itself (see <see cref="BuildInfo"/>). Each run has its
/// own copy, so a test can play another store's build beside this one.
/// </summary>
public sealed class opt
{
    public string prod = "vyn";
    public string platform = "android";
    public string store = BuildInfo.Store;
    public string prj = "paintpots";
    public string debug = "m";
    public string version = BuildInfo.Version;
    public string build = BuildInfo.Commit;
}
