using Paintpots.Engine;

namespace Paintpots.Game.Tests.persistence;

/// <summary>Colours pages as the game's taps and colour edits do, through the configuration's own calls.</summary>
public static class Progress
{
    public static Color32 Rgb(int r, int g, int b) => new((byte)r, (byte)g, (byte)b, 255);

    /// <summary>On that page and mode, colours the regions: with slot (region mod 9) + 1 in the numbered modes, a colour from the region in the free ones.</summary>
    public static void Colour(Config c, int page, int mode, params int[] regions)
    {
        c.SetPlayMode(mode);
        c.SelectPage(page);
        foreach (int uin in regions)
        {
            if (mode is 3 or 5) c.RecordTap(uin, Rgb(uin, 255 - uin, (uin * 37) % 256), 0);
            else c.RecordTap(uin, Color32.White, uin % 9 + 1);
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

        bool small = c.SmallLayout();
        c.SetPlayMode(1);
        c.SetEditedColour(2, Rgb(seed, 1, 2));
        c.SetEditedColour(7, Rgb(200, seed, 9));
        c.SetPlayMode(3);
        c.SetSmallLayout(false);
        c.SetEditedColour(4, Rgb(3, 4, seed));
        c.SetSmallLayout(true);
        c.SetEditedColour(1, Rgb(250, 251, seed));
        c.SetEditedColour(9, Rgb(seed, seed, seed));
        c.SetSmallLayout(small);

        var record = c.ActiveUser.Current;
        record.ScoresMode1.Points = 10 + seed;
        record.ScoresMode1.BestPoints = 40 + seed;
        record.ScoresMode1.Stars = 2;
        record.ScoresMode1.BestStars = 6;
        record.ScoresMode2.BestPoints = 100 + seed;
        record.ScoresMode2.BestStars = 7;
        record.ScoresMode4.Points = 3;
        record.ScoresMode4.Stars = 1;
    }

    private static int[] Regions(int seed, int count) =>
        Enumerable.Range(0, count).Select(k => (seed * 13 + k * 29) % 157).Distinct().ToArray();
}
