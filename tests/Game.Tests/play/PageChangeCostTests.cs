/*
 * Checks by object identity that a page change reuses work already done: the background must show
 * the very texture prepared with the pack, and built-in resources must come back as the same
 * instances.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.play;

/// <summary>What a page change spares the frame: the picture decoded with the pack, the shared built-ins kept.</summary>
public sealed class PageChangeCostTests
{
    [Fact]
    public void The_page_shows_the_picture_decoded_while_its_pack_was_read()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        game.LoadPage(2, mode: 1);

        // Asserted non-null before the comparison, since two nulls would also count as the same.
        var picture = PlayBuilders.PreparedPicture(state.CurrentPagePack!);
        Assert.NotNull(picture);
        Assert.Same(picture, game.World.Find("bg-level")!.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture);
    }

    [Fact]
    public void Built_ins_the_game_holds_are_not_read_again_at_a_page_change()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        // Both are loaded before the page changes and compared after two of them, so a fresh read
        // of either would show as a different object.
        var font = game.World.Resources.Load<Font>("fonts/Arial");
        var material = game.World.Resources.Load<Material>("mat/piece");

        game.LoadPage(3, mode: 1);
        game.LoadPage(2, mode: 1);

        Assert.Same(font, game.World.Resources.Load<Font>("fonts/Arial"));
        Assert.Same(material, game.World.Resources.Load<Material>("mat/piece"));
    }
}
