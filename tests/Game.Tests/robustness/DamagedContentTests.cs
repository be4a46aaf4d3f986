using System.Globalization;
using Paintpots.Engine;
using Paintpots.Engine.Tests.Decoding;
using Paintpots.Game.Tests.controls;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.robustness;

/// <summary>
/// Damaged pictures, packs and page texts in the real game: each is a missing part with a log
/// line, the game keeps going, and the page loader serves the next page.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class DamagedContentTests
{
    [Theory]
    [MemberData(nameof(DamagedInputs.PngCases), MemberType = typeof(DamagedInputs))]
    public void A_damaged_page_picture_leaves_the_page_playable_without_it_and_the_next_page_loads(string fault)
    {
        using var log = new LogLines();
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a =>
            PackEditor.Rewrite(a, 1, (name, data) => name == "page.bytes" ? DamagedInputs.Pngs[fault] : data));
        Assert.NotEmpty(game.Regions());
        Assert.False(game.Loader().pack_is_loading);
        Assert.Contains(log.Lines, l => l.StartsWith("Damaged image page", StringComparison.Ordinal));

        game.LoadPage(2);
        Assert.NotEmpty(game.Regions());
        Assert.False(game.Loader().pack_is_loading);
    }

    [Theory]
    [InlineData("modec.png")]
    [InlineData("interfaceb.bytes")]
    [InlineData("fon.png")]
    public void A_damaged_picture_in_the_application_pack_is_missing_art_and_the_game_starts(string entry)
    {
        using var log = new LogLines();
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a =>
            RewriteApp(a, (name, data) => name == entry ? DamagedInputs.Pngs["zlib stream with a preset dictionary"] : data));
        var cf = game.Run.cf;
        Assert.True(cf.g.res.complete);
        Assert.NotEmpty(game.Regions());
        Assert.Contains(log.Lines, l => l.StartsWith("Damaged", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("bad 7-bit name length")]
    [InlineData("offset that overflows")]
    [InlineData("length that overflows")]
    public void A_damaged_page_pack_gives_an_empty_page_and_the_loader_serves_the_next_one(string fault)
    {
        using var log = new LogLines();
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a =>
        {
            var file = Path.Combine(a, PageLoader.PackFileName(1));
            var bytes = File.ReadAllBytes(file);
            int firstOffset = 12 + 1 + bytes[12];
            switch (fault)
            {
                case "bad 7-bit name length": bytes.AsSpan(12, 5).Fill(0xFF); break;
                case "offset that overflows": BitConverter.GetBytes(long.MaxValue).CopyTo(bytes, firstOffset); break;
                default: BitConverter.GetBytes(long.MaxValue - 1).CopyTo(bytes, firstOffset + 8); break;
            }
            File.WriteAllBytes(file, bytes);
        });
        var gl = game.Run.gl;
        Assert.Empty(game.Regions());
        Assert.False(game.Loader().pack_is_loading);
        Assert.False(gl.nado_meniat_scenu);
        Assert.Contains(log.Lines, l => l.StartsWith("Unreadable pack", StringComparison.Ordinal));

        game.LoadPage(2);
        Assert.NotEmpty(game.Regions());
    }

    [Fact]
    public void A_page_build_that_throws_in_the_window_leaves_an_empty_page_and_the_loader_serves_the_next_request()
    {
        using var log = new LogLines();
        using var game = PlayHarness.StartOnBuiltAssets();
        var gl = game.Run.gl;
        // The window's policy: a task that throws is stopped and logged, the frame goes on.
        game.World.ContainFailures = true;
        var order = gl.colors_rand_pos;
        gl.colors_rand_pos = [];
        try
        {
            gl.page = 2;
            gl.nado_meniat_scenu = true;
            game.Host.Step(3);
        }
        finally
        {
            gl.colors_rand_pos = order;
        }
        Assert.Empty(game.Regions());
        Assert.False(game.Loader().pack_is_loading);
        Assert.False(gl.nado_meniat_scenu);
        Assert.Contains(log.Lines, l => l.StartsWith("Page 2 could not be built", StringComparison.Ordinal));

        game.World.ContainFailures = false;
        game.LoadPage(3);
        Assert.NotEmpty(game.Regions());
    }

    [Fact]
    public void A_malformed_line_in_an_early_layer_keeps_the_later_layers_reachable_and_the_page_finishable()
    {
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a =>
            PackEditor.Rewrite(a, 1, (name, data) => name == "nums-l.bytes" ? BreakLine(data, 2) : data));
        var gl = game.Run.gl;
        game.LoadPage(1, mode: 4);
        var counts = PackEditor.Text(gl.curent_bundle!.Load<TextAsset>("nums-l")!.bytes).Split('\n')[0].Split(' ')
            .Select(c => int.Parse(c, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(counts.Sum() - 1, game.Regions().Count);
        Assert.Equal(counts[0] - 1, game.Regions().Where(r => r.show_after > 0).Min(r => r.show_after));

        game.ColourAll();
        game.Host.Step(2);
        Assert.Single(game.Host.Sounds.Played, s => s.Clip == "finish");
    }

    [Fact]
    public void A_malformed_colour_line_keeps_the_later_colours_of_the_page()
    {
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a =>
            PackEditor.Rewrite(a, 1, (name, data) => name == "colors.bytes" ? BreakLine(data, 1) : data));
        var gl = game.Run.gl;
        var cf = game.Run.cf;
        var lines = PackEditor.Text(gl.curent_bundle!.Load<TextAsset>("colors")!.bytes).Split('\n');
        // The last colour of the page, well after the damaged line, and not white, so that a pot left
        // without its colour would show.
        int last = lines.Length - 2;
        var f = lines[last].Split(' ');
        var expected = new Color32(byte.Parse(f[1], CultureInfo.InvariantCulture), byte.Parse(f[2], CultureInfo.InvariantCulture),
            byte.Parse(f[3], CultureInfo.InvariantCulture), 255);
        Assert.NotEqual(Color32.White, expected);
        Assert.Equal(expected, cf.gg.get_custom_color(last));
        Assert.Equal(PageColors.Damaged, cf.gg.get_custom_color(1));
    }

    private static byte[] BreakLine(byte[] text, int line)
    {
        var lines = PackEditor.Text(text).Split('\n');
        lines[line] = lines[line].Replace(' ', ',');
        return PackEditor.Text(string.Join('\n', lines));
    }

    private static void RewriteApp(string assets, Func<string, byte[], byte[]> edit)
    {
        var file = Path.Combine(assets, AssetsLoader.PackName + ResourcePack.Extension);
        Dictionary<string, byte[]> entries;
        using (var input = File.OpenRead(file)) entries = PackFile.ReadEntries(input);
        using var output = File.Create(file);
        PackFile.Write(output, entries.Select(e => (e.Key, edit(e.Key, e.Value))).ToList());
    }
}
