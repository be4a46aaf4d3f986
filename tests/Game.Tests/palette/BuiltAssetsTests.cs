/*
 * Runs the palette, the cursor brush and the music with real assets loaded, to show that the built
 * content fits the code that looks it up by name. The tests set the run state directly, step until
 * the game has followed, and then read the materials, meshes and sounds of the objects.
 */
using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.palette;

/// <summary>The palette, the brush and the music on the assets the content build makes.</summary>
public sealed class BuiltAssetsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_built_pot_takes_its_own_taps(bool small)
    {
        using var game = new GameHarness(realAssets: true);
        var state = game.Run.State;
        var cache = game.Run.Cache;
        // The layout is set before Started, so the scene comes up in it and needs no rebuild.
        cache.Configuration.SetSmallLayout(small);
        game.Started();
        state.ColourCount = 9;
        // The new pot count is taken up through this request, and the 70 steps let the palette
        // settle before the taps.
        state.PaletteChangeRequested = true;
        game.Host.Step(70);

        for (int slot = 0; slot < 9; slot++)
        {
            var pot = game.PotBehaviour(slot);
            game.Host.Tap(pot.GameObject);
            Assert.Equal(slot, state.SelectedPot);
            Assert.Equal(pot.Colour, state.BrushColour);
            Assert.NotNull(pot.Bubbles?.Definition);
            Assert.Equal(pot.Colour, (Color32)pot.Band.GetComponent<MeshRenderer>()!.Material!.Color);
        }
        // One clip per tap: a pot that took its neighbour's tap as well would raise the count
        // above nine.
        Assert.Equal(9, game.Host.Sounds.Played.Count(p => p.Clip == "banka"));
    }

    [Fact]
    public void The_brush_wears_the_picked_colour()
    {
        using var game = new GameHarness(realAssets: true).Started();
        var state = game.Run.State;
        state.BrushColour = new Color32(0, 0, 255, 255);
        game.Host.Step(120);
        var bristles = game.World.Find("cursor")!.FindChild("color")!.GetComponent<MeshRenderer>()!.Material!;
        // Limits instead of exact values, as the colour may still be a hair off pure blue after
        // the 120 steps.
        Assert.True(bristles.Color.B > 0.99f && bristles.Color.R < 0.01f, bristles.Color.ToString());
        Assert.NotNull(game.World.Find("cursor")!.FindChild("k1")!.GetComponent<MeshFilter>()!.SharedMesh);
    }

    [Fact]
    public void The_music_track_loads_from_its_pack_and_loops_at_the_normal_level()
    {
        using var game = new GameHarness(realAssets: true).Started();
        game.Host.Step();
        var source = game.World.Find("music")!.GetComponent<AudioSource>()!;
        Assert.Equal("music", source.Clip?.Name);
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        Assert.Equal(0.26f, source.Volume);
    }
}
