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
        var gl = game.Run.State;
        var cf = game.Run.Cache;
        cf.Configuration.SetSmallLayout(small);
        game.Started();
        gl.ColourCount = 9;
        gl.PaletteChangeRequested = true;
        game.Host.Step(70);

        for (int slot = 0; slot < 9; slot++)
        {
            var pot = game.PotBehaviour(slot);
            game.Host.Tap(pot.gameObject);
            Assert.Equal(slot, gl.SelectedPot);
            Assert.Equal(pot.Colour, gl.BrushColour);
            Assert.NotNull(pot.Bubbles?.Definition);
            Assert.Equal(pot.Colour, (Color32)pot.Band.GetComponent<MeshRenderer>()!.material!.Color);
        }
        Assert.Equal(9, game.Host.Sounds.Played.Count(p => p.Clip == "banka"));
    }

    [Fact]
    public void The_brush_wears_the_picked_colour()
    {
        using var game = new GameHarness(realAssets: true).Started();
        var gl = game.Run.State;
        gl.BrushColour = new Color32(0, 0, 255, 255);
        game.Host.Step(120);
        var bristles = game.World.Find("cursor")!.FindChild("color")!.GetComponent<MeshRenderer>()!.material!;
        Assert.True(bristles.Color.b > 0.99f && bristles.Color.r < 0.01f, bristles.Color.ToString());
        Assert.NotNull(game.World.Find("cursor")!.FindChild("k1")!.GetComponent<MeshFilter>()!.sharedMesh);
    }

    [Fact]
    public void The_music_track_loads_from_its_pack_and_loops_at_the_normal_level()
    {
        using var game = new GameHarness(realAssets: true).Started();
        game.Host.Step();
        var source = game.World.Find("music")!.GetComponent<AudioSource>()!;
        Assert.Equal("music", source.clip?.Name);
        Assert.True(source.isPlaying);
        Assert.True(source.loop);
        Assert.Equal(0.26f, source.volume);
    }
}
