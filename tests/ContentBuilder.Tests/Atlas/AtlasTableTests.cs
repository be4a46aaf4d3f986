/*
 * Guards the tables of texture rectangles that the game draws from, and one small texture
 * addressed by arithmetic instead of a table. Reflection collects the tables and their public
 * static fields, each a float array of two corners, and the tests check their shape, overlap and
 * number. The last test builds the small textures in memory and samples one of them as the picker
 * does.
 */
using System.Reflection;
using Paintpots.ContentBuilder.Art;
using Paintpots.ContentBuilder.Building;
using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.ContentBuilder.Tests.Atlas;

public class AtlasTableTests
{
    // Tables whose entries are meant to share texels: the rating picture holds "rate2" inside "rate",
    // and the backdrop tables address several textures that share one layout.
    private static readonly Type[] SharedTexels = [typeof(RateAtlas), typeof(Atlases.ColouringBackdrop), typeof(Atlases.ColouringBackdrop2), typeof(Atlases.DotsBackdrop)];

    /// <summary>
    /// A class joins by its name ending in Atlas or by being nested in Atlases, so a new table is
    /// tested without being listed here. Sorting keeps the order of the cases stable.
    /// </summary>
    public static TheoryData<Type> Tables() => new(
        typeof(DialogAtlas).Assembly.GetTypes()
            .Where(t => t.Namespace == "Paintpots.Game" && (t.Name.EndsWith("Atlas", StringComparison.Ordinal) || t.DeclaringType == typeof(Atlases)))
            .OrderBy(t => t.FullName));

    [Theory]
    [MemberData(nameof(Tables))]
    public void Entries_are_upright_rectangles_inside_the_texture_and_do_not_overlap(Type table)
    {
        var entries = table.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (f.Name, Rect: (float[])f.GetValue(null)!)).ToList();
        Assert.NotEmpty(entries);
        foreach (var (name, r) in entries)
        {
            Assert.True(r.Length == 4 && r.All(v => v is >= 0 and <= 1) && r[0] < r[2] && r[1] < r[3], $"{table.Name}.{name}");
        }
        if (SharedTexels.Contains(table)) return;
        // Neighbours may touch: with one ending at 0.5 and the next starting there, 0.5 < 0.4999
        // is false and no overlap is reported.
        const float eps = 1e-4f;
        for (int i = 0; i < entries.Count; i++)
        for (int j = i + 1; j < entries.Count; j++)
        {
            var (p, q) = (entries[i].Rect, entries[j].Rect);
            bool overlap = p[0] < q[2] - eps && q[0] < p[2] - eps && p[1] < q[3] - eps && q[1] < p[3] - eps;
            Assert.False(overlap, $"{table.Name}.{entries[i].Name} overlaps {entries[j].Name}");
        }
    }

    /// <summary>
    /// The count is of public fields, so adding or removing an entry means changing its number
    /// here.
    /// </summary>
    [Theory]
    [InlineData(typeof(DialogAtlas), 47)]
    [InlineData(typeof(BarAtlas), 11)]
    [InlineData(typeof(SettingsAtlas), 20)]
    [InlineData(typeof(ModesAtlas), 12)]
    [InlineData(typeof(PagesAtlas), 20)]
    [InlineData(typeof(ThumbnailAtlas), 20)]
    [InlineData(typeof(BigAdAtlas), 34)]
    [InlineData(typeof(SmallAdAtlas), 34)]
    public void Each_table_has_its_number_of_entries(Type table, int count) =>
        Assert.Equal(count, table.GetFields().Length);

    [Fact]
    public void The_cell_pickers_texels_are_distinct_cells()
    {
        var context = new BuildContext(Building.ContentFolder.Find(), new BuildOutput());
        SmallTextures.Run(context);
        var digit = Texture.FromPng(context.Output.Builtin["menu.pak/palitra/digit.png"])!;
        Assert.Equal((32, 32), (digit.Width, digit.Height));
        var seen = new HashSet<Color32>();
        // The picker's own addressing: texel ((u * 0.375 + 0.0625) * 32, (v * 0.15625 + 0.78125) * 32).
        for (int cx = 0; cx < 12; cx++)
        for (int cy = 0; cy < 5; cy++)
        {
            // Sampling at the cell's centre keeps rounding away from texel edges. Cell (0, 0)
            // gives 2.5 and 25.5, so texel (2, 25); each step in cx or cy moves one texel, up to
            // (13, 29).
            float u = (cx + 0.5f) / 12, v = (cy + 0.5f) / 5;
            seen.Add(digit.GetPixel((int)((u * 0.375f + 0.0625f) * 32), (int)((v * 0.15625f + 0.78125f) * 32)));
        }
        Assert.Equal(60, seen.Count);
    }
}
