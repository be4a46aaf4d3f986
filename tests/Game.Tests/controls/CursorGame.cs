/*
 * Shortens the set-up of cursor tests: a started game that has run one frame, and helpers that
 * change what the remote or the touch screen reports. The helpers run no frame, so the caller
 * steps the game afterwards.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.controls;

/// <summary>A started game with its brush placed once, on a screen of the size given.</summary>
internal static class CursorGame
{
    public static GameHarness Start(int width = 1280, int height = 720)
    {
        var game = new GameHarness(device: d => { d.ScreenWidth = width; d.ScreenHeight = height; }).Started();
        game.Host.Step();
        return game;
    }

    public static GameObject Brush(this GameHarness game) => game.World.Find("cursor")!;

    public static void HoldRemote(this GameHarness game, RemoteButton button, bool held) =>
        game.Host.ChangeInput(s => s.Remote.Set(button, held));

    public static void Touch(this GameHarness game, int fingers) => game.Host.ChangeInput(s => s.TouchCount = fingers);
}
