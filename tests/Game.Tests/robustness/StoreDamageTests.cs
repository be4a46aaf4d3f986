using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.robustness;

/// <summary>
/// Stores that pass their checksum but hold counts no game could have written, and progress that
/// must reach the disk between pauses, so that a kill loses at most a second or two of play.
/// </summary>
public sealed class StoreDamageTests
{
    [Theory]
    [InlineData("u_count")]
    [InlineData("p_count")]
    [InlineData("m1c_0")]
    [InlineData("m3c_0")]
    [InlineData("cc_0")]
    public async Task Huge_counts_in_the_store_are_bounded_by_what_the_game_can_hold(string key)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("version", Config.LayoutVersion);
        prefs.SetInt("p_count", 1);
        prefs.SetInt("p_0", 1);
        prefs.SetInt(key, int.MaxValue);

        // A hang is the fault: the start must end, and well before the guard's minute.
        using var game = await Task.Run(() => new GameHarness(prefs).Started()).WaitAsync(TimeSpan.FromSeconds(60));
        var cf = game.Run.Cache;
        Assert.InRange(cf.Configuration.Users.Count, 1, Config.MaxUsers);
        Assert.All(cf.Configuration.Users, u => Assert.InRange(u.Pages.Count, 1, Config.User.PageCount));
        Assert.InRange(cf.Configuration.ActiveUser.Current.NumberedNormal.Count, 0, Config.ColourEntry.MaxEntries);
        Assert.Equal(cf.Configuration.Users.Select((_, i) => i), cf.Configuration.Users.Select(u => u.Id));
    }

    [Fact]
    public void A_colouring_is_on_disk_within_two_seconds_without_a_pause_or_a_quit()
    {
        var folder = Path.Combine(Path.GetTempPath(), "paintpots-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // The harness keeps its store in memory by default; this run's store is a real file, as the window's is.
            using var run = PlayHarness.StartOnBuiltAssets(prefs: new FilePreferenceStore(folder), dataPath: folder);
            run.WaitForPots();
            var region = run.Regions().First(r => r.Collider is { IsActiveAndEnabled: true });
            run.TapPot(region.ColourNumber);
            run.TapRegion(region);
            Assert.True(run.Run.Cache.Configuration.IsColoured(region.Number));

            run.Host.Step(120);
            var onDisk = new FilePreferenceStore(folder);
            Assert.Equal(1, onDisk.GetInt("m1c_0"));
            Assert.Equal(region.Number, Toolkit.ByteOf(onDisk.GetInt("m1a_0_0"), 1));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
