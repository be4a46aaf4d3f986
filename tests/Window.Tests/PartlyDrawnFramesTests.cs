using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.Window.Tests;

/// <summary>
/// The renderer keeps the last frame and draws again only the area where draws changed; these
/// frames must come out as if everything had been drawn. Each case lets the page settle, changes
/// something (the brush follows the pointer, a tapped pot springs, a tapped region fades in, a
/// dialog stands open), and compares the partly drawn frame with the same scene drawn whole.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PartlyDrawnFramesTests(GameWindow window)
{
    public static TheoryData<int, int> Modes => new()
    {
        { 1, 1 }, { 2, 5 }, { 3, 1 }, { 4, 2 }, { 5, 1 },
    };

    [WindowTheory]
    [MemberData(nameof(Modes))]
    public void A_frame_drawn_in_part_equals_the_frame_drawn_whole_when_the_brush_moves(int mode, int kind)
    {
        Settle(mode, kind, new Vector2(window.Device.ScreenWidth * 0.6f, window.Device.ScreenHeight * 0.5f));

        var (kept, redrawn) = PartFrameAsTheHandMoves();
        var whole = DrawnWhole();

        // The brush is a small part of the window: the cost of the frame follows it.
        Assert.True(redrawn < 0.25, $"the frame should have drawn only around the brush, not {redrawn:P0} of itself");
        AssertSamePicture(whole, kept);
    }

    [WindowTheory]
    [InlineData("PagesMenu")]
    [InlineData("Settings")]
    public void A_frame_drawn_in_part_equals_the_frame_drawn_whole_with_a_dialog_open(string dialog)
    {
        Settle(1, 1, new Vector2(window.Device.ScreenWidth * 0.6f, window.Device.ScreenHeight * 0.5f));
        Assert.NotNull(Toolkit.OpenDialog(window.World, dialog));
        try
        {
            // The dialog grows in over half a second, then stands still over the page.
            window.Step(90);

            var (kept, redrawn) = PartFrameAsTheHandMoves();
            var whole = DrawnWhole();

            Assert.True(redrawn < 1, "the frame should have drawn only part of itself");
            AssertSamePicture(whole, kept);
        }
        finally
        {
            // The window is shared by the tests: the next page loads only once no dialog is open.
            window.Run.State.CloseDialogRequested = true;
            window.StepUntil(() => window.World.Find("menu") is not { } menu || menu.Children.All(c => c.IsDestroyed));
        }
    }

    // A hand moving over the page: the brush follows it frame after frame. On a busy machine a late
    // worker (a pack, an upload) can still stir the page for a few frames, so the hand keeps moving
    // until a frame is drawn only in part.
    private (Texture Frame, double Redrawn) PartFrameAsTheHandMoves()
    {
        for (int i = 0; i < 40; i++)
        {
            window.Input.Position += new Vector2(3, -2);
            window.Step();
        }
        Texture frame;
        double redrawn;
        int frames = 0;
        do
        {
            window.Input.Position += new Vector2(3, -2);
            frame = window.StepAndCapture();
            redrawn = window.Renderer.LastFrameRedrawnShare;
        } while (redrawn >= 1 && ++frames < 30);
        return (frame, redrawn);
    }

    [WindowTheory]
    [MemberData(nameof(Modes))]
    public void A_frame_drawn_in_part_equals_the_frame_drawn_whole_while_a_pot_springs(int mode, int kind)
    {
        Settle(mode, kind, new Vector2(window.Device.ScreenWidth * 0.6f, window.Device.ScreenHeight * 0.5f));
        var pot = window.World.Find("colors")!.FindChild("color0")!.GetComponentInChildren<ColorPot>()!;
        var at = ScreenAim.PointOf(pot.GameObject) ?? throw new InvalidOperationException("The pot does not show.");

        window.Input.Position = at;
        window.Input.Held = true;
        window.Step();
        window.Input.Held = false;
        AssertPartFramesAsDrawnWhole(90, "the spring");
    }

    [WindowTheory]
    [MemberData(nameof(Modes))]
    public void A_frame_drawn_in_part_equals_the_frame_drawn_whole_while_a_tapped_region_fades_in(int mode, int kind)
    {
        Settle(mode, kind, new Vector2(window.Device.ScreenWidth * 0.6f, window.Device.ScreenHeight * 0.5f));
        var (state, cache) = (window.Run.State, window.Run.Cache);
        var region = window.World.Find("level")!.Children.Select(c => c.GetComponent<Region>())
            .OfType<Region>().First(r => r.Collider is { IsActiveAndEnabled: true } && !cache.Configuration.IsColoured(r.Number));
        state.SelectedPot = region.ColourNumber;
        state.BrushColour = cache.Configuration.SlotColour(region.ColourNumber);
        state.BrushClean = false;

        window.Input.Position = ScreenAim.PointOf(region.GameObject) ?? throw new InvalidOperationException("The region does not show.");
        window.Input.Held = true;
        window.Step();
        window.Input.Held = false;
        AssertPartFramesAsDrawnWhole(60, "the fade");
    }

    // An enlarged page is cut to its frame: outside it the backdrop shows exactly as before.
    [WindowFact]
    public void A_zoomed_page_shows_only_in_its_frame()
    {
        Settle(2, 1, new Vector2(window.Device.ScreenWidth * 0.6f, window.Device.ScreenHeight * 0.5f));
        var level = window.World.Find("level")!;
        var zoom = level.GetComponent<PageZoom>()!;
        var before = DrawnWhole();
        zoom.ZoomAbout(new Vector2(window.Device.ScreenWidth * 0.58f, window.Device.ScreenHeight * 0.55f), PageZoom.MaxZoom);
        try
        {
            window.Step(5);
            var after = DrawnWhole();
            var clip = level.Clip!.Value;
            int width = before.Width, height = before.Height;
            int left = (int)MathF.Ceiling(clip.Left * width), bottom = (int)(clip.Bottom * height), top = (int)(clip.Top * height);
            int changed = 0, inside = 0;
            for (int y = bottom + 10; y < top - 10; y++)
            {
                // The column the frame's edge cuts through showed the whole page's own edge before.
                for (int x = Math.Max(0, left - 30); x < left - 1; x++)
                    if (before.Pixels[y * width + x] != after.Pixels[y * width + x]) changed++;
                for (int x = left; x < left + 30; x++)
                    if (before.Pixels[y * width + x] != after.Pixels[y * width + x]) inside++;
            }
            Assert.Equal(0, changed);
            Assert.True(inside > 0, "the page inside its frame is drawn enlarged");
        }
        finally
        {
            zoom.ZoomAbout(window.Input.Position, 1f);
        }
    }

    [WindowFact]
    public void A_minimised_window_draws_nothing_and_shows_the_whole_picture_when_it_comes_back()
    {
        Settle(1, 1, new Vector2(window.Device.ScreenWidth * 0.6f, window.Device.ScreenHeight * 0.5f));
        window.Renderer.SkipUnchangedFrames = true;
        try
        {
            window.Renderer.WindowMinimised = true;
            for (int i = 0; i < 10; i++)
            {
                // The brush moves, yet nobody sees the window: nothing is drawn.
                window.Input.Position += new Vector2(4, 3);
                window.Step();
                Assert.False(window.Renderer.LastFrameDrawn);
            }
            window.Renderer.WindowMinimised = false;
            var back = window.StepAndCapture();
            Assert.True(window.Renderer.LastFrameDrawn);
            AssertSamePicture(DrawnWhole(), back);

            // Still, but the desktop asks for the picture: it is shown again, without drawing the scene.
            window.Redraw();
            Assert.False(window.Renderer.LastFrameDrawn);
            window.Renderer.ShowAgain();
            window.Redraw();
            Assert.True(window.Renderer.LastFrameDrawn);
            Assert.Equal(0, window.Renderer.LastFrameRedrawnShare);
        }
        finally
        {
            window.Renderer.WindowMinimised = false;
            window.Renderer.SkipUnchangedFrames = false;
        }
    }

    // Every frame of an animation that is drawn only in part must be the frame drawn whole.
    private void AssertPartFramesAsDrawnWhole(int frames, string what)
    {
        double least = 1;
        int compared = 0;
        for (int i = 0; i < frames; i++)
        {
            var part = window.StepAndCapture();
            double redrawn = window.Renderer.LastFrameRedrawnShare;
            least = Math.Min(least, redrawn);
            if (redrawn is <= 0 or >= 1) continue;
            AssertSamePicture(DrawnWhole(), part);
            compared++;
        }
        Assert.True(compared > 0, $"some frame of {what} should have been drawn only in part (at least {least:P0} drawn again)");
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
            int d = Math.Max(Math.Max(Math.Abs(a[i].R - b[i].R), Math.Abs(a[i].G - b[i].G)), Math.Max(Math.Abs(a[i].B - b[i].B), Math.Abs(a[i].A - b[i].A)));
            if (d > 1) { differing++; at = i; }
            worst = Math.Max(worst, d);
        }
        Assert.True(differing == 0, $"{differing} pixels differ by more than one step (worst {worst}, last at x {at % Math.Max(1, expected.Width)}, y {at / Math.Max(1, expected.Width)} from the bottom: {(at >= 0 ? a[at] + " drawn whole, " + b[at] + " kept" : "")})");
    }
}
