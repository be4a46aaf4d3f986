namespace Paintpots.Game;

/// <summary>
/// The options of this build: family, platform, store, edition, flavour and version. The store,
/// version and build come from the build itself (see <see cref="BuildInfo"/>). Each run has its
/// own copy, so a test can play another store's build beside this one.
/// </summary>
public sealed class BuildOptions
{
    public string Family = "vyn";
    public string Platform = "android";
    public string Store = BuildInfo.Store;
    public string Theme = "paintpots";
    public string Flavour = "m";
    public string Version = BuildInfo.Version;
    public string Commit = BuildInfo.Commit;
}
