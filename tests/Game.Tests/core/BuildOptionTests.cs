namespace Paintpots.Game.Tests.core;

public sealed class BuildOptionTests
{
    // Options of this test's own, as another build would have them.
    private readonly opt opt = new();
    private readonly set set;

    public BuildOptionTests() => set = new set(opt);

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
        opt.prod = prod;
        opt.prj = prj;
        Assert.Equal(id, set.PRODUCT_ID(name));
    }

    [Fact]
    public void None_names_the_build_own_edition()
    {
        opt.prj = "sea";
        Assert.Equal(set.PRODUCT_ID(opt.prj), set.PRODUCT_ID("none"));
        Assert.Equal(3, set.PRODUCT_ID("none"));
    }

    [Theory]
    [InlineData("android", "google", false, 1, ".aab")]
    [InlineData("android", "amazon", true, 2, ".apk")]
    [InlineData("ios", "google", false, 2, "")]
    public void Store_switches(string platform, string store, bool rateAndAd, int adCount, string ext)
    {
        opt.platform = platform;
        opt.store = store;
        Assert.Equal(rateAndAd, set.RATE());
        Assert.Equal(rateAndAd, set.AD());
        Assert.Equal(adCount, set.AD_COUNT());
        Assert.Equal(ext, set.APP_EXT());
    }

    [Theory]
    [InlineData("vyn", "paintpots", "VYN_PAINTPOTS", 20)]
    [InlineData("vyn", "animals", "VYN_ANIMALS", 15)]
    [InlineData("vyn", "unknown", "NONE", 20)]
    [InlineData("dots", "farm", "DOTS_FARM", 25)]
    [InlineData("other", "farm", "NONE", 0)]
    public void Product_key_and_page_count(string prod, string prj, string key, int pages)
    {
        opt.prod = prod;
        opt.prj = prj;
        Assert.Equal(key, set.PRODUCT());
        Assert.Equal(pages, set.PAGE_COUNT());
    }

    [Fact]
    public void Unknown_family_lists_no_theme_and_this_build_shows_no_scores()
    {
        opt.prod = "other";
        Assert.Equal(["none"], set.PRJ_LIST());
        Assert.False(set.SCORES() || set.ACHIVEMENT() || set.LEADERBOARD() || set.SAVED_STATES());
        Assert.True(set.KIDS_PROTECT() && set.CURSOR() && set.ADMENU() && set.VERSION_APP());
    }
}
