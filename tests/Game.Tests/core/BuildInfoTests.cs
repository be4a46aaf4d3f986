namespace Paintpots.Game.Tests.Core;

public sealed class BuildInfoTests
{
    [Fact]
    public void The_build_names_its_version_its_commit_and_the_store_it_was_built_for()
    {
        Assert.Equal("2.2", BuildInfo.Version);
        Assert.Matches("^([0-9a-f]{7}|local)$", BuildInfo.Commit);
        // The default store turns the rating prompt and the promotion switch off; -p:PaintpotsStore picks another.
        Assert.Contains(BuildInfo.Store, new[] { "google", "amazon", "samsung", "steam" });
        Assert.Equal(BuildInfo.Store, new BuildOptions().Store);
    }
}
