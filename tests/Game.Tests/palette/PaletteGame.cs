/*
 * Starts a game on a few small asset files written to disk and requests a palette with the wanted
 * layout, mode and label kind. Start does the whole set-up, and the extension methods then find
 * pots by name in the live world. Since nothing is cached, they also give the right objects after
 * a rebuild.
 */
using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.palette;

/// <summary>
/// A started game whose palette is built from stand-in pot assets: the coloured parts are small
/// tappable quads, the bubble effects empty effects, the tap sound a short clip.
/// </summary>
internal static class PaletteGame
{
    /// <summary>
    /// Returns with the pots just begun to grow; call Grown where full size matters. The caller
    /// owns the game and disposes it.
    /// </summary>
    public static GameHarness Start(int colors = 3, int mode = 1, int kind = 1, bool small = false, int[]? order = null)
    {
        var game = new GameHarness();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        // The files and the settings must be in place before Started, so that the game finds them
        // when it starts up.
        WritePotAssets(game.AssetsPath);
        cache.Configuration.SetSmallLayout(small);
        cache.Configuration.SetPlayMode(mode);
        cache.Configuration.SetLabelKind(kind);
        game.Started();
        // Copies into the existing array from index 0, so a shorter order leaves the later entries
        // as they were and a longer one than the array throws.
        if (order != null) order.CopyTo(state.LabelOfColour, 0);
        state.ColourCount = colors;
        state.PaletteChangeRequested = true;
        // 441 samples at 44100 a second make a silent clip of 10 milliseconds.
        cache.Instance.PotSound = new AudioClip("banka", new short[441], 1, 44100);
        game.Host.Step(2);
        return game;
    }

    /// <summary>Lets every pot finish growing in.</summary>
    public static GameHarness Grown(this GameHarness game)
    {
        // Pots take about a second to grow, which is 60 frames at 60 a second, so 70 leave a
        // margin.
        game.Host.Step(70);
        return game;
    }

    public static GameObject Palette(this GameHarness game) => game.World.Find("colors")!;

    /// <summary>
    /// The "color" prefix leaves out the "bubble" children that share the parent.
    /// </summary>
    public static GameObject[] Pots(this GameHarness game) =>
        game.Palette().Children.Where(c => c.Name.StartsWith("color", StringComparison.Ordinal) && !c.IsDestroyed).ToArray();

    public static GameObject Pot(this GameHarness game, int slot) => game.Palette().FindChild("color" + slot)!;

    public static ColorPot PotBehaviour(this GameHarness game, int slot) => game.Pot(slot).GetComponentInChildren<ColorPot>()!;

    /// <summary>The part of pot <paramref name="slot"/> that takes taps.</summary>
    public static GameObject Tappable(this GameHarness game, int slot) => game.PotBehaviour(slot).GameObject;

    private static void WritePotAssets(string assets)
    {
        var builtin = Path.Combine(assets, "builtin");
        // Here "interface.pak" is a folder that holds one file per template.
        Directory.CreateDirectory(Path.Combine(builtin, "interface.pak"));
        Directory.CreateDirectory(Path.Combine(builtin, "test"));
        // Both pot templates name this one quad, without its extension, as mesh and tap area.
        File.WriteAllBytes(Path.Combine(builtin, "test", "pot-hit" + MeshFormat.Extension), MeshFormat.Write(Mesh.Quad(0.6f, 0.6f)));
        foreach (var part in new[] { "tubik-col", "banka-col" })
            File.WriteAllText(Path.Combine(builtin, "interface.pak", part + Template.Extension),
                """{ "name": "col", "mesh": "test/pot-hit", "collider": true }""");
        foreach (var effect in new[] { "tubik-effect", "banka-effect" })
            File.WriteAllText(Path.Combine(builtin, "interface.pak", effect + Template.Extension),
                """{ "name": "bubbles", "effect": "test/bubbles" }""");
    }

    public static Vector2 ScreenPoint(this GameHarness game, int slot) => game.Host.ScreenPointOf(game.Tappable(slot));
}
