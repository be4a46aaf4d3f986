using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A tap that just misses an open region of the brush's colour lands on it: a finger or a mouse
/// is less exact than a small region's outline. The reach is a fingertip on the screen itself,
/// 4 mm for the mouse and 7 mm for touch, from the screen's dots per inch. A tap that hits an
/// open region, a pot or a button stays where it was aimed.
/// </summary>
public sealed class MagnetTaps : GameBehaviour
{
    public const float MouseReachMm = 4f;
    public const float TouchReachMm = 7f;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown() || State.InputMethod is not (RunState.Input.Mouse or RunState.Input.Touch)) return;
        // A touch on a page that zooms lands when the finger lifts (see PageZoom).
        if (Input.TouchCount > 0 && GetComponent<PageZoom>() is { Active: true }) return;
        Land(Input.MousePosition, Input.TouchCount > 0 || State.InputMethod == RunState.Input.Touch, serveDirectHit: false);
    }

    /// <summary>
    /// Lands a tap at the screen point: on the region hit (when <paramref name="serveDirectHit"/>:
    /// the tap has not reached it yet), or, where it missed, on the nearest open region of the
    /// brush's colour within a fingertip.
    /// </summary>
    public void Land(Vector2 pointer, bool touch, bool serveDirectHit)
    {
        if (State.BackKeyHeld) return;
        var camera = World.MainCamera;
        if (camera == null) return;
        var config = Cache.Configuration;
        bool hitSomething = World.Physics.Raycast(camera.ScreenPointToRay(pointer), out var hit);
        var direct = hitSomething ? hit.GameObject.GetComponent<Region>() : null;
        if (serveDirectHit && direct != null)
        {
            bool wasMiss = IsMiss(direct.GameObject, config);
            direct.OnDown();
            if (!wasMiss) return;
        }
        if (hitSomething && !IsMiss(hit.GameObject, config)) return;
        if (!SteeringHelps.MagnetTaps(Run) || !config.IsNumberedMode() || State.BrushClean || State.SelectedPot < 0) return;

        float reach = ReachPixels(Device.Dpi, touch);
        Region? nearest = null;
        float best = float.MaxValue;
        foreach (var child in GameObject.Children)
        {
            if (child.GetComponent<Region>() is not { } region) continue;
            if (region.ColourNumber != State.SelectedPot || config.IsColoured(region.Number)) continue;
            if (RegionReach.Distance(region, pointer, reach) is { } d && d < best)
            {
                best = d;
                nearest = region;
            }
        }
        nearest?.OnDown();
    }

    /// <summary>The reach in screen pixels: millimetres at the screen's dots per inch.</summary>
    public static float ReachPixels(float dpi, bool touch) => (touch ? TouchReachMm : MouseReachMm) / 25.4f * (dpi > 0 ? dpi : 96f);

    // Only the backdrop or a region finished in numbered play: what a tap there would do nothing to.
    private static bool IsMiss(GameObject target, Config config)
    {
        if (target.Name == "fon") return true;
        var region = target.GetComponent<Region>();
        return region != null && config.IsNumberedMode() && config.IsColoured(region.Number);
    }
}
