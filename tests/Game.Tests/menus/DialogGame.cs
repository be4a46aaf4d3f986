using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

/// <summary>Steps for dialog tests: open a dialog, watch the markers, tap beside it, look at its widgets.</summary>
public static class DialogGame
{
    /// <summary>A screen point near the bottom-left corner: only the backdrop lies there once a dialog is open.</summary>
    public static readonly Vector2 Beside = new(12, 12);

    public static GameObject Menu(this GameHarness game) => game.World.Find("menu")!;

    public static int Markers(this GameHarness game) => game.Menu().Children.Count(c => c.Name == "menu-exist" && !c.IsDestroyed);

    public static List<DimmingBackdrop> Backdrops(this GameHarness game) =>
        game.Menu().Children.Select(c => c.GetComponent<DimmingBackdrop>()).OfType<DimmingBackdrop>().Where(b => !b.IsDestroyed).ToList();

    public static T Open<T>(this GameHarness game) where T : DialogBase, new() => Toolkit.OpenDialog<T>(game.World)!.GetComponent<T>()!;

    /// <summary>Steps <paramref name="frames"/> frames, failing at the first frame that shows two dialogs.</summary>
    public static void StepWatching(this GameHarness game, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            game.Host.Step();
            Assert.True(game.Markers() <= 1, "two dialogs on screen at once");
        }
    }

    /// <summary>The alpha each widget of the dialog shows now: vertex alpha of quads, text alpha of labels.</summary>
    public static IEnumerable<float> WidgetAlphas(GameObject root)
    {
        foreach (var widget in Descendants(root))
        {
            if (widget.GetComponent<TextMesh>() is { } text) yield return text.Color.A;
            else if (widget.GetComponent<MenuWidget>() != null) yield return Toolkit.MeshColour(widget).A;
        }
    }

    public static IEnumerable<GameObject> Descendants(GameObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var d in Descendants(child)) yield return d;
        }
    }
}
