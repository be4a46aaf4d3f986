/*
 * Starts a game on built assets after damaging one of them, then checks what the player is left
 * with. An edit runs on the assets before the game opens them: a callback gets each entry's name
 * and bytes, and returns them changed, unchanged, or null to drop the entry. Damage to a whole
 * pack moves the game on to the next page, while damage to one mesh or one list line costs only
 * that region.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.play;

public sealed class DamagedPackTests
{
    [Theory]
    [InlineData("0000000000000000000000000000000x")]
    [InlineData("df6b0b86")]
    [InlineData("")]
    public void A_pack_whose_check_text_differs_or_is_short_is_passed_over_for_the_next_page(string crc)
    {
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a =>
            PackEditor.Rewrite(a, 1, (name, data) => name == "crc.bytes" ? PackEditor.Text(crc) : data));
        var state = game.Run.State;
        var cache = game.Run.Cache;
        Assert.False(state.PageChangeRequested);
        Assert.False(game.Loader().PackLoading);
        // The loader and the saved configuration must agree on the page that replaced page 1; if
        // only one moved on, colours would be recorded against the wrong page.
        Assert.Equal(2, game.Loader().LoadedPage);
        Assert.Equal(2, cache.Configuration.PageId());
        Assert.NotEmpty(game.Regions());

        // A further load shows that passing over a pack leaves the loader able to take new
        // requests.
        game.LoadPage(3);
        Assert.Equal(3, cache.Configuration.PageId());
        Assert.NotEmpty(game.Regions());
    }

    [Fact]
    public void A_missing_mesh_leaves_only_that_region_without_shape_or_hit_area()
    {
        // Region numbers match mesh names here: p1.mesh belongs to the region numbered 1, so only
        // that one may lack a collider mesh.
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a =>
            PackEditor.Rewrite(a, 1, (name, data) => name == "p1.mesh" ? null : data));
        var regions = game.Regions();
        var lost = regions.Single(r => r.Number == 1);
        Assert.Null(lost.GetComponent<MeshCollider>()!.SharedMesh);
        Assert.All(regions.Where(r => r.Number != 1), r => Assert.NotNull(r.GetComponent<MeshCollider>()!.SharedMesh));
        game.Host.Step(10);
    }

    [Fact]
    public void A_malformed_region_line_loses_that_region_and_the_page_can_still_be_finished()
    {
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a =>
            PackEditor.Rewrite(a, 1, (name, data) =>
            {
                if (name != "nums-p.bytes") return data;
                var lines = PackEditor.Text(data).Split('\n');
                // Index 0 holds the total, so the edit goes further down. Without its spaces the
                // line no longer splits into fields, and one region is lost.
                lines[2] = lines[2].Replace(' ', ',');
                return PackEditor.Text(string.Join('\n', lines));
            }));
        var state = game.Run.State;
        // The first line was not edited and still states the full total, so the built page must
        // come out one below it.
        var header = int.Parse(PackEditor.Text(state.CurrentPagePack!.Load<TextAsset>("nums-p")!.Bytes).Split('\n')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(header - 1, game.Regions().Count);
        Assert.Equal(header - 1, state.RegionTotal);

        // The finish sound depends on the total matching the regions built: had it stayed at the
        // header's value, colouring every remaining region would still be one short.
        game.ColourAll();
        game.Host.Step(2);
        Assert.Single(game.Host.Sounds.Played, s => s.Clip == "finish");
    }

    [Fact]
    public void A_region_list_shorter_than_its_header_gives_an_empty_page()
    {
        // Keeps the header and three lines after it, while the header still promises the full
        // total. The outcome is no regions at all, not the three that could be read.
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a =>
            PackEditor.Rewrite(a, 1, (name, data) =>
                name == "nums-p.bytes" ? PackEditor.Text(string.Join('\n', PackEditor.Text(data).Split('\n').Take(4))) : data));
        Assert.Empty(game.Regions());
        Assert.False(game.Loader().PackLoading);
    }

    [Fact]
    public void A_missing_page_pack_gives_way_to_the_next_page_and_keeps_the_game_going()
    {
        // Every page of the book is built, so one pack is taken away from a copy of the assets.
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: a => File.Delete(Path.Combine(a, "page07.pack")));
        var cache = game.Run.Cache;
        game.LoadPage(7);
        game.WaitForPage();
        Assert.False(game.Loader().PackLoading);
        // Page 7 was asked for but 8 is recorded, and going back to page 1 afterwards must still
        // work.
        Assert.Equal(8, cache.Configuration.PageId());
        Assert.NotEmpty(game.Regions());
        game.LoadPage(1);
        Assert.NotEmpty(game.Regions());
    }
}
