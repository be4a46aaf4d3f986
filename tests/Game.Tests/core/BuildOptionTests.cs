/*
 * Checks how BuildQueries turns the family, theme, platform and store of a BuildOptions into ids,
 * keys, page counts and feature switches. The tests change opt after set was built on it, so they
 * also need the queries to read the options at each call.
 */
namespace Paintpots.Game.Tests.core;

public sealed class BuildOptionTests
{
    // Options of this test's own, as another build would have them.
    private readonly BuildOptions opt = new();
    /// <summary>
    /// Holds the same instance as opt, so a change to opt shows in the next query.
    /// </summary>
    private readonly BuildQueries set;

    /// <summary>
    /// xUnit constructs the class anew for each case, so options changed by one case do not reach
    /// the next.
    /// </summary>
    public BuildOptionTests() => set = new BuildQueries(opt);

    /// <summary>
    /// An id depends on the family as well as the name: jungle is 12 under dots and 22 under mem. A
    /// name missing from the family's list, or an unknown family, gives 99.
    /// </summary>
    [Theory]
    [InlineData("vyn", "paintpots", "none", 0)]
    [InlineData("vyn", "paintpots", "fruits", 9)]
    [InlineData("vyn", "paintpots", "zoo", 99)]
    [InlineData("dots", "zoo", "zoo", 10)]
    [InlineData("dots", "zoo", "farm", 11)]
    [InlineData("dots", "zoo", "ocean", 13)]
    [InlineData("dots", "zoo", "jungle", 12)]
    [InlineData("mem", "zoo", "jungle", 22)]
    [InlineData("mem", "zoo", "paintpots", 99)]
    [InlineData("other", "zoo", "zoo", 99)]
    public void Product_ids_follow_the_family_lists(string prod, string prj, string name, int id)
    {
        opt.Family = prod;
        opt.Theme = prj;
        Assert.Equal(id, set.ProductId(name));
    }

    /// <summary>
    /// The name "none" resolves through Theme, so with "sea" both lookups give 3.
    /// </summary>
    [Fact]
    public void None_names_the_build_own_edition()
    {
        opt.Theme = "sea";
        Assert.Equal(set.ProductId(opt.Theme), set.ProductId("none"));
        Assert.Equal(3, set.ProductId("none"));
    }

    /// <summary>
    /// The tile count does not follow the rating switch: ios has rating off yet 2 tiles, as android
    /// with amazon has.
    /// </summary>
    [Theory]
    [InlineData("android", "google", false, 1, ".aab")]
    [InlineData("android", "amazon", true, 2, ".apk")]
    [InlineData("ios", "google", false, 2, "")]
    public void Store_switches(string platform, string store, bool rateAndAd, int adCount, string ext)
    {
        opt.Platform = platform;
        opt.Store = store;
        Assert.Equal(rateAndAd, set.HasRating());
        Assert.Equal(rateAndAd, set.HasCrossPromotion());
        Assert.Equal(adCount, set.StripTileCount());
        Assert.Equal(ext, set.PackageExtension());
    }

    /// <summary>
    /// An unknown theme loses its key but keeps a page count, 20 under vyn; an unknown family gives
    /// 0 pages.
    /// </summary>
    [Theory]
    [InlineData("vyn", "paintpots", "VYN_PAINTPOTS", 20)]
    [InlineData("vyn", "animals", "VYN_ANIMALS", 15)]
    [InlineData("vyn", "unknown", "NONE", 20)]
    [InlineData("dots", "farm", "DOTS_FARM", 25)]
    [InlineData("other", "farm", "NONE", 0)]
    public void Product_key_and_page_count(string prod, string prj, string key, int pages)
    {
        opt.Family = prod;
        opt.Theme = prj;
        Assert.Equal(key, set.ProductKey());
        Assert.Equal(pages, set.PageCount());
    }

    [Fact]
    public void Unknown_family_lists_no_theme_and_this_build_shows_no_scores()
    {
        // Even an unknown family lists "none", so the list of themes is not empty.
        opt.Family = "other";
        Assert.Equal(["none"], set.Themes());
        Assert.False(set.HasScores() || set.HasAchievements() || set.HasLeaderboard() || set.UsesStateFiles());
        Assert.True(set.HasParentalGate() && set.HasCursor() && set.HasCrossPromotionMenu() && set.ShowsVersion());
    }
}
