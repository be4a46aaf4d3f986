/*
 * Runs Toolkit's mesh, view and sound helpers and checks their results on real engine objects.
 * Tests that need a world or a running game create their own GameHarness and dispose of it at the
 * end. Two tests hang one mesh on two objects and read it back through each object, to show that a
 * write to one reaches neither the other nor the shared mesh.
 */
using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.toolkit;

public sealed class BuilderTests
{
    [Fact]
    public void Plane_mesh_has_the_vertex_order_the_atlas_remapping_assumes()
    {
        var mesh = Toolkit.CreatePlaneMesh(2, 1, 0, 0, 0);
        // Corners run lower left, upper right, lower right, upper left, and both triangles use the
        // diagonal 0-1. Texture coordinates are matched to corners by index, so a new order would
        // scramble remapped pictures.
        Assert.Equal([new(-1, -0.5f, 0), new(1, 0.5f, 0), new(1, -0.5f, 0), new(-1, 0.5f, 0)], mesh.Vertices);
        Assert.Equal([new(0, 0), new(1, 1), new(1, 0), new(0, 1)], mesh.Uv);
        Assert.Equal([0, 1, 2, 1, 0, 3], mesh.Triangles);
    }

    [Fact]
    public void Remapping_writes_each_quad_separately_and_keeps_only_the_last_entry()
    {
        using var game = new GameHarness();
        var shared = Toolkit.CreatePlaneMesh(1, 1, 0, 0, 0);
        var first = new GameObject(game.World, "first");
        var second = new GameObject(game.World, "second");
        Toolkit.AddSharedMesh(first, shared);
        Toolkit.AddSharedMesh(second, shared);

        Toolkit.ShowAtlasEntry(first, [0.25f, 0.5f, 0.75f, 1f]);
        // An entry lists left, bottom, right and top. Had this full entry been applied on top of
        // the first, the result would still span 0.25 to 0.75.
        Toolkit.ShowAtlasEntry(first, [0f, 0f, 1f, 1f]);
        Toolkit.ShowAtlasEntryTurned(second, [0.25f, 0.5f, 0.75f, 1f]);

        Assert.Equal([new(0, 0), new(1, 1), new(1, 0), new(0, 1)], first.GetComponent<MeshFilter>()!.Mesh!.Uv);
        Assert.Equal([new(0.25f, 1f), new(0.75f, 1f), new(0.25f, 0.5f), new(0.75f, 0.5f)], second.GetComponent<MeshFilter>()!.Mesh!.Uv);
        Assert.Equal([new(0, 0), new(1, 1), new(1, 0), new(0, 1)], shared.Uv);
    }

    [Fact]
    public void Recolouring_one_quad_of_a_shared_mesh_leaves_the_other()
    {
        using var game = new GameHarness();
        var shared = Mesh.Quad();
        var a = new GameObject(game.World, "a");
        var b = new GameObject(game.World, "b");
        Toolkit.AddSharedMesh(a, shared);
        Toolkit.AddSharedMesh(b, shared);
        Toolkit.SetMeshColour(a, new Color(1, 0, 0, 1));
        Toolkit.SetMeshColour(b, new Color(0, 0, 1, 0.5f));
        Assert.Equal(new Color(1, 0, 0, 1), Toolkit.MeshColour(a));
        Assert.Equal(new Color(0, 0, 1, 0.5f), Toolkit.MeshColour(b));
        // Null shows that both colours went to meshes of the objects' own.
        Assert.Null(shared.Colors);
    }

    [Theory]
    // Half the view at the backdrop's distance on a 16:9 screen: 20.7804 high, 20.7804 × 16/9 wide.
    [InlineData(49.9f, 1280, 720, 36.9429f, 20.7804f)]
    [InlineData(-50.1f, 1280, 720, -36.9429f, -20.7804f)]
    [InlineData(38.9f, 1280, 720, 28.8155f, 16.2087f)]
    [InlineData(49.9f, 1024, 768, 27.7072f, 20.7804f)]
    public void View_extents_follow_the_field_of_view_and_the_aspect(float z, int width, int height, float halfWidth, float halfHeight)
    {
        using var game = new GameHarness(device: d => { d.ScreenWidth = width; d.ScreenHeight = height; });
        // The extent is signed: the viewpoint sits at z -0.1, so 49.9 lies 50 units ahead and
        // -50.1 lies 50 behind, giving the same size negated.
        Assert.Equal(halfWidth, Toolkit.HalfViewWidth(game.World, z), 2);
        Assert.Equal(halfHeight, Toolkit.HalfViewHeight(game.World, z), 2);
    }

    /// <summary>
    /// Setting 1 silences, 2 halves 0.95 to 0.475, 3 raises 0.5 to 1, and 0 and 7 leave the volume
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(1, 0.95f, null)]
    [InlineData(0, 0.95f, 0.95f)]
    [InlineData(2, 0.95f, 0.475f)]
    [InlineData(3, 0.5f, 1f)]
    [InlineData(7, 0.5f, 0.5f)]
    public void Sounds_follow_the_sound_level(int setting, float volume, float? heard)
    {
        using var game = new GameHarness().Started();
        var cache = game.Run.Cache;
        cache.Configuration.Shared.Sound = setting;
        // Sounds played while the game started must not count below.
        game.Host.Sounds.Clear();
        Toolkit.PlaySound(game.Run, new AudioClip("beep", new short[100], 1, 100), volume);
        if (heard == null) Assert.Empty(game.Host.Sounds.Played);
        else Assert.Equal(heard.Value, Assert.Single(game.Host.Sounds.Played).Volume, 4);
    }
}
