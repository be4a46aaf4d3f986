namespace Paintpots.Game.Tests.core;

public sealed class BuildOptionTests
{
    // Options of this test's own, as another build would have them.
    private readonly BuildOptions options = new();
    private readonly BuildQueries edition;

    public BuildOptionTests() => edition = new BuildQueries(options);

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
        options.Family = prod;
        options.Theme = prj;
        Assert.Equal(id, edition.ProductId(name));
    }

    [Fact]
    public void None_names_the_build_own_edition()
    {
        options.Theme = "sea";
        Assert.Equal(edition.ProductId(options.Theme), edition.ProductId("none"));
        Assert.Equal(3, edition.ProductId("none"));
    }

    [Theory]
    [InlineData("android", "google", false, 1, ".aab")]
    [InlineData("android", "amazon", true, 2, ".apk")]
    [InlineData("ios", "google", false, 2, "")]
    public void Store_switches(string platform, string store, bool rateAndAd, int adCount, string ext)
    {
        options.Platform = platform;
        options.Store = store;
        Assert.Equal(rateAndAd, edition.HasRating());
        Assert.Equal(rateAndAd, edition.HasCrossPromotion());
        Assert.Equal(adCount, edition.StripTileCount());
        Assert.Equal(ext, edition.PackageExtension());
    }

    [Theory]
    [InlineData("vyn", "paintpots", "VYN_PAINTPOTS", 20)]
    [InlineData("vyn", "animals", "VYN_ANIMALS", 15)]
    [InlineData("vyn", "unknown", "NONE", 20)]
    [InlineData("dots", "farm", "DOTS_FARM", 25)]
    [InlineData("other", "farm", "NONE", 0)]
    public void Product_key_and_page_count(string prod, string prj, string key, int pages)
    {
        options.Family = prod;
        options.Theme = prj;
        Assert.Equal(key, edition.ProductKey());
        Assert.Equal(pages, edition.PageCount());
    }

    [Fact]
    public void Unknown_family_lists_no_theme_and_this_build_shows_no_scores()
    {
        options.Family = "other";
        Assert.Equal(["none"], edition.Themes());
        Assert.False(edition.HasScores() || edition.HasAchievements() || edition.HasLeaderboard() || edition.UsesStateFiles());
        Assert.True(edition.HasParentalGate() && edition.HasCursor() && edition.HasCrossPromotionMenu() && edition.ShowsVersion());
    }
}
