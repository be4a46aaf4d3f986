using Paintpots.Engine;

namespace Paintpots.Game.Tests.persistence;

/// <summary>Colours pages as the game's taps and colour edits do, through the configuration's own calls.</summary>
public static class Progress
{
    public static Color32 Rgb(int r, int g, int b) => new((byte)r, (byte)g, (byte)b, 255);

    /// <summary>On that page and mode, colours the regions: with slot (region mod 9) + 1 in the numbered modes, a colour from the region in the free ones.</summary>
    public static void Colour(Config c, int page, int mode, params int[] regions)
    {
        c.mode(mode);
        c.set_page(page);
        foreach (int uin in regions)
        {
            if (mode is 3 or 5) c.set_color(uin, Rgb(uin, 255 - uin, (uin * 37) % 256), 0);
            else c.set_color(uin, Color32.White, uin % 9 + 1);
        }
    }

    /// <summary>Every mode of the page coloured, custom colours in all three colour sets, and scores.</summary>
    public static void FillPage(Config c, int page, int seed)
    {
        Colour(c, page, 1, Regions(seed, 5));
        Colour(c, page, 2, Regions(seed + 1, 8));
        Colour(c, page, 4, Regions(seed + 2, 3));
        Colour(c, page, 3, Regions(seed + 3, 4));
        Colour(c, page, 5, Regions(seed + 4, 6));

        bool small = c.small();
        c.mode(1);
        c.set_custom_color(2, Rgb(seed, 1, 2));
        c.set_custom_color(7, Rgb(200, seed, 9));
        c.mode(3);
        c.small(false);
        c.set_custom_color(4, Rgb(3, 4, seed));
        c.small(true);
        c.set_custom_color(1, Rgb(250, 251, seed));
        c.set_custom_color(9, Rgb(seed, seed, seed));
        c.small(small);

        var record = c.user.page;
        record.scores_m1.scores = 10 + seed;
        record.scores_m1.scores_max = 40 + seed;
        record.scores_m1.stars = 2;
        record.scores_m1.stars_max = 6;
        record.scores_m2.scores_max = 100 + seed;
        record.scores_m2.stars_max = 7;
        record.scores_m4.scores = 3;
        record.scores_m4.stars = 1;
    }

    private static int[] Regions(int seed, int count) =>
        Enumerable.Range(0, count).Select(k => (seed * 13 + k * 29) % 157).Distinct().ToArray();
}
