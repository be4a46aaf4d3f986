using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.Window.Tests;

/// <summary>
/// The renderer keeps the unchanged start of the draw list between frames and draws only the
/// rest; these frames must come out as if everything had been drawn. Each case lets the page
/// settle, changes something late in the list (the brush follows the pointer) or in its middle
/// (a tapped pot springs), and compares the kept frame with the same scene drawn whole.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KeptDrawsTests(GameWindow window)
{
    public static TheoryData<int, int> Modes => new()
    {
        { 1, 1 }, { 2, 5 }, { 3, 1 }, { 4, 2 }, { 5, 1 },
    };

    [WindowTheory]
    [MemberData(nameof(Modes))]
    public void A_frame_drawn_over_kept_draws_equals_the_frame_drawn_whole_when_the_brush_moves(int mode, int kind)
    {
        Settle(mode, kind, new Vector2(window.Device.ScreenWidth * 0.6f, window.Device.ScreenHeight * 0.5f));

        var (kept, keptDraws) = KeptFrameAsTheHandMoves();
        var whole = DrawnWhole();

        Assert.True(keptDraws > 0, "the frame should have drawn over kept draws");
        AssertSamePicture(whole, kept);
    }

    [WindowTheory]
    [InlineData("PagesMenu")]
    [InlineData("Settings")]
    public void A_frame_drawn_over_kept_draws_equals_the_frame_drawn_whole_with_a_dialog_open(string dialog)
    {
        Settle(1, 1, new Vector2(window.Device.ScreenWidth * 0.6f, window.Device.ScreenHeight * 0.5f));
        Assert.NotNull(l.create_menu(dialog));
        try
        {
            // The dialog grows in over half a second, then stands still over the page.
            window.Step(90);

            var (kept, keptDraws) = KeptFrameAsTheHandMoves();
            var whole = DrawnWhole();

            Assert.True(keptDraws > 0, "the frame should have drawn over kept draws");
            AssertSamePicture(whole, kept);
        }
        finally
        {
            // The window is shared by the tests: the next page loads only once no dialog is open.
            gl.delete_menu = true;
            window.StepUntil(() => GameObject.Find("menu") is not { } menu || menu.Children.All(c => c.IsDestroyed));
        }
    }

    // A hand moving over the page: the brush follows it frame after frame. On a busy machine a late
    // worker (a pack, an upload) can still stir the list's start for a few frames, so the hand keeps
    // moving until a frame is drawn over kept draws.
    private (Texture Kept, int KeptDraws) KeptFrameAsTheHandMoves()
    {
        for (int i = 0; i < 40; i++)
        {
            window.Input.Position += new Vector2(3, -2);
            window.Step();
        }
        Texture kept;
        int keptDraws, frames = 0;
        do
        {
            window.Input.Position += new Vector2(3, -2);
            kept = window.StepAndCapture();
            keptDraws = window.Renderer.LastFrameKeptDraws;
        } while (keptDraws == 0 && ++frames < 30);
        return (kept, keptDraws);
    }

    [WindowTheory]
    [MemberData(nameof(Modes))]
    public void A_frame_drawn_over_kept_draws_equals_the_frame_drawn_whole_while_a_pot_springs(int mode, int kind)
    {
        Settle(mode, kind, new Vector2(window.Device.ScreenWidth * 0.6f, window.Device.ScreenHeight * 0.5f));
        var pot = window.World.Find("colors")!.FindChild("color0")!.GetComponentInChildren<ColorPot>()!;
        var at = ScreenAim.PointOf(pot.gameObject) ?? throw new InvalidOperationException("The pot does not show.");

        window.Input.Position = at;
        window.Input.Held = true;
        window.Step();
        window.Input.Held = false;
        int largestKept = 0, compared = 0;
        for (int i = 0; i < 90; i++)
        {
            var kept = window.StepAndCapture();
            int keptDraws = window.Renderer.LastFrameKeptDraws;
            largestKept = Math.Max(largestKept, keptDraws);
            if (keptDraws == 0 || keptDraws == window.Renderer.LastFrameDraws) continue;
            AssertSamePicture(DrawnWhole(), kept);
            compared++;
        }
        Assert.True(compared > 0, $"some frame of the spring should have drawn over kept draws (at most {largestKept} kept of {window.Renderer.LastFrameDraws})");
    }

    [WindowFact]
    public void A_frame_in_which_nothing_changed_is_not_drawn_and_a_change_is()
    {
        Settle(1, 1, new Vector2(window.Device.ScreenWidth * 0.6f, window.Device.ScreenHeight * 0.5f));
        window.Renderer.SkipUnchangedFrames = true;
        try
        {
            // The same scene drawn again without a frame between: nothing changed, so nothing is drawn.
            window.Redraw();
            window.Redraw();
            Assert.False(window.Renderer.LastFrameDrawn);

            window.Input.Position += new Vector2(5, 5);
            window.Step();
            Assert.True(window.Renderer.LastFrameDrawn);
        }
        finally
        {
            window.Renderer.SkipUnchangedFrames = false;
        }
    }

    // The page settles with the pointer resting, so the list's start stays put and is kept.
    private void Settle(int mode, int kind, Vector2 pointer)
    {
        window.Renderer.KeepUnchanged = true;
        window.Renderer.SkipUnchangedFrames = false;
        window.Input.Held = false;
        window.Input.Position = pointer;
        window.LoadPage(1, mode, kind);
        window.Step(30);
    }

    private Texture DrawnWhole()
    {
        window.Renderer.KeepUnchanged = false;
        try
        {
            return window.RedrawAndCapture();
        }
        finally
        {
            window.Renderer.KeepUnchanged = true;
        }
    }

    private static void AssertSamePicture(Texture expected, Texture actual)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        int differing = 0, worst = 0, at = -1;
        var a = expected.Pixels;
        var b = actual.Pixels;
        for (int i = 0; i < a.Length; i++)
        {
            int d = Math.Max(Math.Max(Math.Abs(a[i].r - b[i].r), Math.Abs(a[i].g - b[i].g)), Math.Max(Math.Abs(a[i].b - b[i].b), Math.Abs(a[i].a - b[i].a)));
            if (d > 1) { differing++; at = i; }
            worst = Math.Max(worst, d);
        }
        Assert.True(differing == 0, $"{differing} pixels differ by more than one step (worst {worst}, last at x {at % Math.Max(1, expected.Width)}, y {at / Math.Max(1, expected.Width)} from the bottom: {(at >= 0 ? a[at] + " drawn whole, " + b[at] + " kept" : "")})");
    }
}
