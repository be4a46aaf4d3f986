using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The arrow keys' and direction pad's jumps for the remote's brush. A short press jumps to the
/// nearest open region of the brush colour that way (over the palette: the nearest pot that way);
/// held on, the pad steers the brush smoothly instead. After a press colours a region the brush goes on to
/// the nearest open region of its colour, and once the colour is done, to the nearest pot still
/// needed; after a pot is picked, to the nearest region of its colour. So a child finishes a page
/// with about one press a region and one a pot.
/// </summary>
public sealed class BrushJumps
{
    /// <summary>How long, in seconds, the pad is held before it steers instead of jumping.</summary>
    public const float SteerAfter = 0.3f;
    /// <summary>How far, in pixels, an aim point must lie ahead to count as "that way".</summary>
    private const float MinimumStep = 4f;
    /// <summary>In pixels: an aim point with this much room round it is where a press is sure to land.</summary>
    private const float AimMargin = 3f;

    private static readonly (RemoteButton Button, Vector2 Direction)[] Pad =
    [
        (RemoteButton.DpadUp, Vector2.UnitY), (RemoteButton.DpadDown, -Vector2.UnitY),
        (RemoteButton.DpadLeft, -Vector2.UnitX), (RemoteButton.DpadRight, Vector2.UnitX),
    ];

    private readonly float[] heldFor = new float[Pad.Length];
    private GameObject? pressed;
    private bool pressedOpenRegion;

    /// <summary>
    /// Follows up last frame's press, jumps for each pad press let go before it steered, and
    /// returns the pad's part of the smooth steering: each way once it has been held a while.
    /// With a dialog open the pad steers at once, as it always has.
    /// </summary>
    public Vector2 Step(GameRun run, RemoteState device, float dt)
    {
        FollowPress(run);
        if (run.State.BackKeyHeld)
        {
            Array.Clear(heldFor);
            return device.Dpad;
        }
        var steer = Vector2.Zero;
        for (int i = 0; i < Pad.Length; i++)
        {
            var (button, direction) = Pad[i];
            if (device.WentDown(button)) heldFor[i] = 0;
            else if (device.IsHeld(button)) heldFor[i] += dt;
            if (device.IsHeld(button) && heldFor[i] >= SteerAfter) steer += direction;
            if (device.WentUp(button) && heldFor[i] < SteerAfter) Jump(run, direction);
        }
        return steer;
    }

    /// <summary>Notes what a press went to, so that the next frame can move on from it.</summary>
    public void Pressed(GameRun run, GameObject target)
    {
        pressed = target;
        var region = target.GetComponent<Region>();
        pressedOpenRegion = region != null && !run.Cache.Configuration.IsColoured(region.Number);
    }

    // A frame later the page shows what the press did: a coloured region, a newly shown layer.
    private void FollowPress(GameRun run)
    {
        var target = pressed;
        pressed = null;
        if (target == null || target.IsDestroyed || run.State.BackKeyHeld) return;
        var cursor = new Vector2(run.Cache.CursorX, run.Cache.CursorY);
        Vector2? next = null;
        if (target.GetComponent<ColorPot>() != null)
            next = Nearest(OpenRegionPoints(run), cursor);
        else if (target.GetComponent<Region>() is { } region && pressedOpenRegion && run.Cache.Configuration.IsColoured(region.Number))
            next = Nearest(OpenRegionPoints(run), cursor) ?? NextPot(run, cursor);
        if (next is { } p) MoveTo(run, p);
    }

    private static void Jump(GameRun run, Vector2 direction)
    {
        var cursor = new Vector2(run.Cache.CursorX, run.Cache.CursorY);
        // With no colour in hand a region can take nothing yet: the pots come first.
        bool potsFirst = OverPalette(run, cursor) || run.State.BrushClean;
        var first = potsFirst ? PotPoints(run) : OpenRegionPoints(run);
        var next = Ahead(first, cursor, direction) ?? Ahead(potsFirst ? OpenRegionPoints(run) : PotPoints(run), cursor, direction);
        if (next is { } p) MoveTo(run, p);
    }

    private static void MoveTo(GameRun run, Vector2 p)
    {
        run.Cache.CursorX = Math.Clamp(p.X, 0, run.World.Device.Width);
        run.Cache.CursorY = Math.Clamp(p.Y, 0, run.World.Device.Height);
    }

    /// <summary>The nearest point that way, preferring those nearly straight ahead.</summary>
    private static Vector2? Ahead(List<Vector2> points, Vector2 from, Vector2 direction)
    {
        Vector2? best = null;
        float bestScore = float.MaxValue;
        foreach (var p in points)
        {
            var v = p - from;
            float along = Vector2.Dot(v, direction);
            if (along < MinimumStep) continue;
            float across = MathF.Abs(v.X * direction.Y - v.Y * direction.X);
            // Off to the side counts double, so a region straight ahead wins over a nearer one aslant.
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = p;
            }
        }
        return best;
    }

    private static Vector2? Nearest(List<Vector2> points, Vector2 from)
    {
        Vector2? best = null;
        foreach (var p in points)
            if (best == null || Vector2.DistanceSquared(p, from) < Vector2.DistanceSquared(best.Value, from)) best = p;
        return best;
    }

    private static bool OverPalette(GameRun run, Vector2 cursor)
    {
        var camera = run.World.MainCamera;
        if (camera == null || !run.World.Physics.Raycast(camera.ScreenPointToRay(cursor), out var hit)) return false;
        for (var o = hit.GameObject; o != null; o = o.Parent)
            if (o.Name == "colors") return true;
        return false;
    }

    /// <summary>
    /// Where to press each region still to colour with the brush (in numbered play those of the
    /// pot in hand): a small region that follows a bigger one is left to follow it.
    /// </summary>
    private static List<Vector2> OpenRegionPoints(GameRun run)
    {
        var points = new List<Vector2>();
        foreach (var region in OpenRegions(run, OnlyColour(run)))
            if (ScreenAim.PointOf(region.GameObject, AimMargin) is { } p) points.Add(p);
        return points;
    }

    private static int OnlyColour(GameRun run) =>
        run.Cache.Configuration.IsNumberedMode() && !run.State.BrushClean ? run.State.SelectedPot : -1;

    private static List<Region> OpenRegions(GameRun run, int colour)
    {
        var list = new List<Region>();
        var level = run.World.Find("level");
        if (level == null) return list;
        var config = run.Cache.Configuration;
        var numbers = new HashSet<int>();
        foreach (var child in level.Children)
            if (child.GetComponent<Region>() is { } r) numbers.Add(r.Number);
        foreach (var child in level.Children)
        {
            if (child.GetComponent<Region>() is not { } region || region.Collider is not { IsActiveAndEnabled: true }) continue;
            if (config.IsColoured(region.Number) || (colour >= 0 && region.ColourNumber != colour)) continue;
            if (region.SmallFlag != 0 && numbers.Contains(region.SmallFlag)) continue;
            list.Add(region);
        }
        return list;
    }

    private static IEnumerable<ColorPot> Pots(GameRun run)
    {
        var colors = run.World.Find("colors");
        if (colors == null) yield break;
        foreach (var child in colors.Children)
            if (child.GetComponentInChildren<ColorPot>() is { } pot) yield return pot;
    }

    private static List<Vector2> PotPoints(GameRun run)
    {
        var points = new List<Vector2>();
        foreach (var pot in Pots(run))
            if (ScreenAim.PointOf(pot.GameObject) is { } p) points.Add(p);
        return points;
    }

    /// <summary>
    /// The nearest pot whose colour still has open regions (any other pot in free play, where
    /// every pot paints any region). A colour that a layer still to come uses again is left for
    /// last, so that the pot in hand when the layer shows carries on into it.
    /// </summary>
    private static Vector2? NextPot(GameRun run, Vector2 cursor)
    {
        var config = run.Cache.Configuration;
        bool numbered = config.IsNumberedMode();
        var needed = new HashSet<int>();
        foreach (var region in OpenRegions(run, -1)) needed.Add(region.ColourNumber);
        var later = new HashSet<int>();
        var level = run.World.Find("level");
        if (level != null)
            foreach (var child in level.Children)
                if (child.GetComponent<Region>() is { } r && !config.IsColoured(r.Number) && config.ColouredCount() < r.ShowAfter) later.Add(r.ColourNumber);
        Vector2? best = null;
        (bool Later, float Distance) bestKey = (true, float.MaxValue);
        foreach (var pot in Pots(run))
        {
            if ((numbered && !needed.Contains(pot.Number)) || pot.Number == run.State.SelectedPot) continue;
            if (ScreenAim.PointOf(pot.GameObject) is not { } p) continue;
            var key = (later.Contains(pot.Number), Vector2.Distance(p, cursor));
            if (best == null || (!key.Item1 && bestKey.Later) || (key.Item1 == bestKey.Later && key.Item2 < bestKey.Distance))
            {
                best = p;
                bestKey = key;
            }
        }
        return best;
    }
}
