/*
 * Damages the asset files before the game starts, or makes a page build throw, and checks that
 * play goes on. Edits rewrite one entry inside a pack, overwrite a whole file or corrupt the
 * pack's index bytes. The tests then look at three things: the log line that reports the fault,
 * the loader's flags, which must be back at rest, and the regions or pictures that are still
 * shown. The helpers at the end spoil a text line or rewrite the application pack.
 */
using System.Globalization;
using Paintpots.Engine;
using Paintpots.Engine.Tests.Decoding;
using Paintpots.Game.Tests.controls;
using Paintpots.Game.Tests.menus;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.robustness;

/// <summary>
/// Damaged pictures, packs and page texts in the real game: each is a missing part with a log
/// line, the game keeps going, and the page loader serves the next page.
/// </summary>
public sealed class DamagedContentTests
{
    [Theory]
    [MemberData(nameof(DamagedInputs.PngCases), MemberType = typeof(DamagedInputs))]
    public void A_damaged_page_picture_leaves_the_page_playable_without_it_and_the_next_page_loads(string fault)
    {
        using var log = new LogLines();
        // The edit replaces the page picture in the pack of page 1 and returns every other entry
        // unchanged, so the regions' own data stays intact.
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a =>
            PackEditor.Rewrite(a, 1, (name, data) => name == "page.bytes" ? DamagedInputs.Pngs[fault] : data));
        Assert.NotEmpty(game.Regions());
        Assert.False(game.Loader().PackLoading);
        Assert.Contains(log.Lines, l => l.StartsWith("Damaged image page", StringComparison.Ordinal));

        game.LoadPage(2);
        Assert.NotEmpty(game.Regions());
        Assert.False(game.Loader().PackLoading);
    }

    [Theory]
    [InlineData("modec.png")]
    [InlineData("interfaceb.bytes")]
    [InlineData("fon.png")]
    public void A_damaged_picture_in_the_application_pack_is_missing_art_and_the_game_starts(string entry)
    {
        using var log = new LogLines();
        // The same picture fault is used in each case; what varies is the entry it replaces. The
        // pack itself stays readable, which is why it still counts as complete.
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a =>
            RewriteApp(a, (name, data) => name == entry ? DamagedInputs.Pngs["zlib stream with a preset dictionary"] : data));
        var cache = game.Run.Cache;
        Assert.True(cache.Instance.AppPack.Complete);
        Assert.NotEmpty(game.Regions());
        Assert.Contains(log.Lines, l => l.StartsWith("Damaged", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_application_pack_still_shows_every_bar_button_and_the_pages_menu(bool builtinCopyDamaged)
    {
        using var log = new LogLines();
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a =>
        {
            File.WriteAllBytes(Path.Combine(a, AppPackLoader.PackName + ResourcePack.Extension), [0x50, 0x41, 0x43, 0x4B, 9, 9, 9]);
            // The second case also spoils the separate built-in copy of the button sheet, so the
            // buttons must show something without either source.
            if (builtinCopyDamaged) File.WriteAllBytes(Path.Combine(a, "builtin", AppPackLoader.BuiltinButtonSheet + ".png"), [1, 2, 3]);
        });
        Assert.Contains(log.Lines, l => l.StartsWith("The application pack could not be read", StringComparison.Ordinal));
        foreach (var name in new[] { "settings-button", "pages-button", "palitra-button", "clean-button" })
        {
            var button = game.World.Find(name)!;
            Assert.True(Shows(button), $"{name} shows nothing");
            // The button's face and the sign on it are separate quads, and either could be blank
            // alone.
            Assert.True(Shows(button.GetComponent<Button>()!.Overlay), $"the sign on {name} shows nothing");
        }

        var menu = game.OpenPagesMenu();
        var tiles = menu.Children.Where(c => c.GetComponent<SettingsButton>() is { Kind: SettingsButton.Type.GoPage }).ToList();
        Assert.Equal(20, tiles.Count);
        Assert.All(tiles, tile => Assert.True(Shows(tile), $"tile {tile.Name} shows nothing"));
    }

    // Whether the object's quad shows anything: an opaque texel among a grid over its picture.
    private static bool Shows(GameObject quad)
    {
        // A missing texture or missing texture coordinates count as showing nothing, so the
        // caller's assertion names the object instead of a null reference ending the test.
        var texture = quad.GetComponent<MeshRenderer>()?.SharedMaterial?.MainTexture;
        var uv = quad.GetComponent<MeshFilter>()?.SharedMesh?.Uv;
        if (texture == null || uv is not { Length: > 0 }) return false;
        // The bounds of the coordinates limit the search to this quad's part of a shared sheet.
        float u0 = uv.Min(p => p.X), u1 = uv.Max(p => p.X), v0 = uv.Min(p => p.Y), v1 = uv.Max(p => p.Y);
        // Samples 7 by 7 points at eighths of the rectangle and leaves out its edges. For u from 0
        // to 0.5 the first column lies at 0.0625. One sample with alpha above 0.5 is enough.
        for (int i = 1; i < 8; i++)
            for (int j = 1; j < 8; j++)
                if (texture.GetPixelBilinear(u0 + (u1 - u0) * i / 8, v0 + (v1 - v0) * j / 8).A > 0.5f) return true;
        return false;
    }

    [Theory]
    [InlineData("bad 7-bit name length")]
    [InlineData("offset that overflows")]
    [InlineData("length that overflows")]
    public void A_damaged_stored_page_pack_starts_the_game_on_the_next_page_and_keeps_its_progress(string fault)
    {
        using var log = new LogLines();
        // Page 1 is the stored page and has progress; its pack is damaged.
        var prefs = new MemoryPreferenceStore();
        // Stores a layout version, page 1 as the current page and one progress record for it. The
        // packed value 3 is read back at the end to prove that the record survived.
        prefs.SetInt("version", Config.LayoutVersion);
        prefs.SetInt("curent_page", 1);
        prefs.SetInt("p_count", 1);
        prefs.SetInt("p_0", 1);
        prefs.SetInt("m1c_0", 1);
        prefs.SetInt("m1a_0_0", Toolkit.PackBytes(3, 1, 0, 0));
        using var game = PlayHarness.StartOnBuiltAssets(prefs, editAssets: a =>
        {
            var file = Path.Combine(a, PageLoader.PackFileName(1));
            var bytes = File.ReadAllBytes(file);
            // Byte 12 is the length of the first entry's name, and the name follows it. A name of
            // 10 bytes puts the 8-byte offset at 23 and the 8-byte length at 31. This holds for
            // names under 128 bytes, whose length fits in one byte.
            int firstOffset = 12 + 1 + bytes[12];
            switch (fault)
            {
                // In a 7-bit encoded number a set top bit means that another byte follows, so five
                // bytes of 0xFF never end the length.
                case "bad 7-bit name length": bytes.AsSpan(12, 5).Fill(0xFF); break;
                case "offset that overflows": BitConverter.GetBytes(long.MaxValue).CopyTo(bytes, firstOffset); break;
                // The length is just below the largest long, so adding it to the entry's offset
                // overflows.
                default: BitConverter.GetBytes(long.MaxValue - 1).CopyTo(bytes, firstOffset + 8); break;
            }
            File.WriteAllBytes(file, bytes);
        });
        var state = game.Run.State;
        var cache = game.Run.Cache;
        Assert.False(game.Loader().PackLoading);
        Assert.False(state.PageChangeRequested);
        Assert.Contains(log.Lines, l => l.StartsWith("Unreadable pack", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.StartsWith("Page 1 cannot be shown", StringComparison.Ordinal));
        Assert.NotEmpty(game.Regions());
        // The loader has moved from the unreadable page 1 to page 2, and the configuration follows
        // it.
        Assert.Equal(2, cache.Configuration.PageId());

        cache.Configuration.Save();
        Assert.Equal(2, prefs.GetInt("curent_page"));
        // Looks up the record of page 1 by its number, since saving may have put page 2 in the
        // list as well. Single also fails if the record is lost or doubled.
        int at = Enumerable.Range(0, prefs.GetInt("p_count")).Single(i => prefs.GetInt($"p_{i}") == 1);
        Assert.Equal(1, prefs.GetInt($"m1c_{at}"));
        Assert.Equal(3, Toolkit.ByteOf(prefs.GetInt($"m1a_{at}_0"), 1));
    }

    [Fact]
    public void With_every_page_pack_damaged_the_loader_gives_up_once_round_and_the_game_runs()
    {
        using var log = new LogLines();
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a =>
        {
            foreach (var pack in Directory.GetFiles(a, "page*" + ResourcePack.Extension)) File.WriteAllBytes(pack, [1, 2, 3]);
        });
        var state = game.Run.State;
        // Waits for the loader to report that it has tried the packs, then steps three more frames
        // to see that it does not ask for a page again.
        game.Host.StepUntil(() => log.Lines.Any(l => l.StartsWith("No page pack could be read", StringComparison.Ordinal)), 600);
        game.Host.Step(3);
        Assert.Empty(game.Regions());
        Assert.False(state.PageChangeRequested);
        Assert.False(game.Loader().PackLoading);
    }

    [Fact]
    public void A_page_build_that_throws_in_the_window_leaves_an_empty_page_and_the_loader_serves_the_next_request()
    {
        using var log = new LogLines();
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        // The window's policy: a task that throws is stopped and logged, the frame goes on.
        game.World.ContainFailures = true;
        // The page build needs this order, so emptying it makes the build throw. It is restored in
        // the finally block because the later load of page 3 uses the same state.
        var order = state.LabelOfColour;
        state.LabelOfColour = [];
        try
        {
            state.Page = 2;
            state.PageChangeRequested = true;
            game.Host.Step(3);
        }
        finally
        {
            state.LabelOfColour = order;
        }
        Assert.Empty(game.Regions());
        Assert.False(game.Loader().PackLoading);
        Assert.False(state.PageChangeRequested);
        Assert.Contains(log.Lines, l => l.StartsWith("Page 2 could not be built", StringComparison.Ordinal));

        // With containment off again, a failure while page 3 loads would surface in the test
        // instead of just being logged.
        game.World.ContainFailures = false;
        game.LoadPage(3);
        Assert.NotEmpty(game.Regions());
    }

    [Fact]
    public void A_malformed_line_in_an_early_layer_keeps_the_later_layers_reachable_and_the_page_finishable()
    {
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a =>
            PackEditor.Rewrite(a, 1, (name, data) => name == "nums-l.bytes" ? BreakLine(data, 2) : data));
        var state = game.Run.State;
        game.LoadPage(1, mode: 4);
        // The first line of the text gives the number of regions in each layer, and the expected
        // values below are derived from it.
        var counts = PackEditor.Text(state.CurrentPagePack!.Load<TextAsset>("nums-l")!.Bytes).Split('\n')[0].Split(' ')
            .Select(c => int.Parse(c, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(counts.Sum() - 1, game.Regions().Count);
        // The spoiled line belongs to the first layer, so the next layer must open one region
        // earlier. With counts of 10 and 20 there are 29 regions, and the second layer opens after
        // 9; waiting for 10 would leave it closed for good.
        Assert.Equal(counts[0] - 1, game.Regions().Where(r => r.ShowAfter > 0).Min(r => r.ShowAfter));

        game.ColourAll();
        game.Host.Step(2);
        // Exactly one finish sound shows that the page can be completed despite the lost region,
        // and that it is completed once.
        Assert.Single(game.Host.Sounds.Played, s => s.Clip == "finish");
    }

    [Fact]
    public void A_malformed_colour_line_keeps_the_later_colours_of_the_page()
    {
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a =>
            PackEditor.Rewrite(a, 1, (name, data) => name == "colors.bytes" ? BreakLine(data, 1) : data));
        var state = game.Run.State;
        var cache = game.Run.Cache;
        var lines = PackEditor.Text(state.CurrentPagePack!.Load<TextAsset>("colors")!.Bytes).Split('\n');
        // The last colour of the page, well after the damaged line, and not white, so that a pot left
        // without its colour would show.
        int last = lines.Length - 2;
        // The text ends with a line break, so the split leaves an empty last piece and the last
        // colour is at Length - 2. That index is also its slot; fields 1 to 3 are red, green and
        // blue.
        var f = lines[last].Split(' ');
        var expected = new Color32(byte.Parse(f[1], CultureInfo.InvariantCulture), byte.Parse(f[2], CultureInfo.InvariantCulture),
            byte.Parse(f[3], CultureInfo.InvariantCulture), 255);
        Assert.NotEqual(Color32.White, expected);
        Assert.Equal(expected, cache.Configuration.SlotColour(last));
        // The spoiled line keeps its slot, filled with the marker colour, so the later colours do
        // not move up by one.
        Assert.Equal(PageColors.Damaged, cache.Configuration.SlotColour(1));
    }

    /// <summary>
    /// Turns the spaces of one line, counted from 0, into commas, so its fields can no longer be
    /// split. The number of lines stays the same, which keeps later lines at their places.
    /// </summary>
    private static byte[] BreakLine(byte[] text, int line)
    {
        var lines = PackEditor.Text(text).Split('\n');
        lines[line] = lines[line].Replace(' ', ',');
        return PackEditor.Text(string.Join('\n', lines));
    }

    private static void RewriteApp(string assets, Func<string, byte[], byte[]> edit)
    {
        var file = Path.Combine(assets, AppPackLoader.PackName + ResourcePack.Extension);
        Dictionary<string, byte[]> entries;
        // The input must be closed before the next statement, because File.Create empties this
        // same file. The entries are therefore read into memory first.
        using (var input = File.OpenRead(file)) entries = PackFile.ReadEntries(input);
        using var output = File.Create(file);
        PackFile.Write(output, entries.Select(e => (e.Key, edit(e.Key, e.Value))).ToList());
    }
}
