using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// Zoom and pan for pages whose regions are small: the hard and layered modes, and any page
/// whose smallest open region shows under 7 mm. The mouse wheel and a pinch zoom about the
/// pointer up to 3×; the right button or two fingers pan; a double tap goes back to the whole
/// page. The page never leaves its frame: it is clipped to it and always covers it. A touch on
/// such a page colours when the finger lifts, so that the first finger of a pinch colours nothing.
/// </summary>
public sealed class PageZoom : GameBehaviour
{
    public const float MaxZoom = 3f;
    public const float SmallRegionMm = 7f;
    private const float WheelStep = 1.25f;
    private const float DoubleTapSeconds = 0.4f;
    private const float PageHalfWidth = 17.44095f;
    private const float PageHalfHeight = 15.374f;

    private GameObject? lineArt;
    private Vector2 levelBase, lineArtBase;
    private Vector2 centre;
    private float depth;
    private int shownPage = -1;
    private GameObject? firstRegionSeen;
    private bool smallRegions;

    private Vector2? lastPointer;
    private float lastPinchDistance;
    private Vector2 lastPinchCentre;
    private bool touchPress, gesture;
    private float lastTapTime = -10f;
    private Vector2 lastTapPoint;

    /// <summary>How many times the page is enlarged (1: the whole page).</summary>
    public float Zoom { get; private set; } = 1f;
    /// <summary>Where the enlarged page sits: a page point p shows at Zoom·p + Offset (world units).</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>True when zoom and pan are on for the page shown.</summary>
    public bool Active { get; private set; }

    /// <summary>True while a touch on the page waits for its finger to lift before it colours.</summary>
    public bool HoldsTouchTaps => Active && touchPress;

    protected override void Start()
    {
        var p = GameObject.LocalPosition;
        levelBase = new Vector2(p.X, p.Y);
        depth = p.Z;
        centre = levelBase + new Vector2(PageHalfWidth, PageHalfHeight);
    }

    protected override void Update()
    {
        if (lineArt == null && World.Find("bg-level") is { } found)
        {
            // Its place at the whole-page view, before any zoom moves it.
            lineArt = found;
            lineArtBase = new Vector2(found.LocalPosition.X, found.LocalPosition.Y);
        }
        FollowPage();
        bool active = SteeringHelps.Zoom(Run) && (Cache.Configuration.PlayMode() is 2 or 4 or 5 || smallRegions);
        if (active != Active)
        {
            Active = active;
            if (!active) Show(1f, Vector2.Zero);
        }
        if (!Active || State.PageChangeRequested) return;
        if (State.BackKeyHeld)
        {
            lastPointer = null;
            touchPress = gesture = false;
            return;
        }
        Gestures();
    }

    // A new page comes with the view it was left in; its regions are measured once they are built.
    private void FollowPage()
    {
        if (State.PageChangeRequested) return;
        if (State.Page != shownPage)
        {
            if (shownPage >= 0) State.PageViews[shownPage] = (Zoom, Offset);
            shownPage = State.Page;
            var (zoom, offset) = State.PageViews.TryGetValue(shownPage, out var view) ? view : (1f, Vector2.Zero);
            Show(zoom, offset);
        }
        // Measured once a page is built, so that colouring its small regions never takes the zoom away.
        var first = FirstRegion();
        if (first != firstRegionSeen)
        {
            firstRegionSeen = first;
            smallRegions = first != null && SmallestRegionMm() < SmallRegionMm;
        }
    }

    private void Gestures()
    {
        var pointer = Input.MousePosition;
        var touches = Input.touches;
        if (Input.GetMouseButtonDown() && Input.TouchCount > 0) { touchPress = true; gesture = false; }
        if (touches.Count >= 2)
        {
            var c = (touches[0] + touches[1]) * 0.5f;
            float d = Vector2.Distance(touches[0], touches[1]);
            if (gesture && lastPinchDistance > 0)
            {
                ZoomAbout(lastPinchCentre, Zoom * d / lastPinchDistance);
                Pan(c - lastPinchCentre);
            }
            gesture = true;
            lastPinchDistance = d;
            lastPinchCentre = c;
        }
        else lastPinchDistance = 0;

        if (Input.mouseWheel != 0 && OverPage(pointer)) ZoomAbout(pointer, Zoom * MathF.Pow(WheelStep, Input.mouseWheel));
        if (Input.GetSecondaryButton())
        {
            if (lastPointer is { } last) Pan(pointer - last);
            lastPointer = pointer;
        }
        else lastPointer = null;

        if (Input.GetMouseButtonDown() && OverPage(pointer)) DoubleTap(pointer);
        if (touchPress && Input.GetMouseButtonUp())
        {
            touchPress = false;
            if (!gesture) GetComponent<MagnetTaps>()?.Land(pointer, touch: true, serveDirectHit: true);
            gesture = false;
        }
    }

    private void DoubleTap(Vector2 pointer)
    {
        float now = Time.Elapsed;
        if (now - lastTapTime <= DoubleTapSeconds && Vector2.Distance(pointer, lastTapPoint) <= MagnetTaps.ReachPixels(Device.Dpi, touch: true))
        {
            Show(1f, Vector2.Zero);
            lastTapTime = -10f;
            return;
        }
        lastTapTime = now;
        lastTapPoint = pointer;
    }

    /// <summary>Zooms to <paramref name="zoom"/> (1 to 3) keeping the page point under the screen point where it is.</summary>
    public void ZoomAbout(Vector2 screen, float zoom)
    {
        zoom = Math.Clamp(zoom, 1f, MaxZoom);
        var q = OnPagePlane(screen);
        var p = (q - Offset) / Zoom;
        Show(zoom, q - zoom * p);
    }

    private void Pan(Vector2 screenDelta)
    {
        float unit = 2f * Toolkit.HalfViewHeight(World, 100f + depth) / Math.Max(1, Device.Height);
        // The level is mirrored about y: the page's world x grows with the screen's x all the same.
        Show(Zoom, Offset + screenDelta * unit);
    }

    /// <summary>Lays the page and its line art out for the zoom, kept covering the page's frame, and clips them to it.</summary>
    private void Show(float zoom, Vector2 offset)
    {
        var low = centre - new Vector2(PageHalfWidth, PageHalfHeight);
        var high = centre + new Vector2(PageHalfWidth, PageHalfHeight);
        offset = Vector2.Clamp(offset, high * (1 - zoom), low * (1 - zoom));
        Zoom = zoom;
        Offset = offset;
        Place(GameObject, levelBase, zoom, offset);
        if (lineArt != null) Place(lineArt, lineArtBase, zoom, offset);
        var clip = zoom > 1f ? FrameClip(low, high) : null;
        GameObject.Clip = clip;
        if (lineArt != null) lineArt.Clip = clip;
    }

    private static void Place(GameObject o, Vector2 basePosition, float zoom, Vector2 offset)
    {
        var p = basePosition * zoom + offset;
        o.LocalPosition = new Vector3(p.X, p.Y, o.LocalPosition.Z);
        o.LocalScale = new Vector3(zoom, zoom, 1f);
    }

    private ViewportClip? FrameClip(Vector2 low, Vector2 high)
    {
        var camera = World.MainCamera;
        if (camera == null || Device.Width <= 0 || Device.Height <= 0) return null;
        var a = camera.WorldToScreenPoint(new Vector3(low, depth));
        var b = camera.WorldToScreenPoint(new Vector3(high, depth));
        return new ViewportClip(MathF.Min(a.X, b.X) / Device.Width, MathF.Min(a.Y, b.Y) / Device.Height,
            MathF.Max(a.X, b.X) / Device.Width, MathF.Max(a.Y, b.Y) / Device.Height);
    }

    private bool OverPage(Vector2 screen)
    {
        var q = OnPagePlane(screen);
        return MathF.Abs(q.X - centre.X) <= PageHalfWidth && MathF.Abs(q.Y - centre.Y) <= PageHalfHeight;
    }

    /// <summary>The world point on the page's plane that shows at the screen point.</summary>
    private Vector2 OnPagePlane(Vector2 screen)
    {
        var camera = World.MainCamera;
        if (camera == null) return centre;
        var ray = camera.ScreenPointToRay(screen);
        if (MathF.Abs(ray.Direction.Z) < 1e-6f) return centre;
        float t = (depth - ray.Origin.Z) / ray.Direction.Z;
        var hit = ray.Origin + ray.Direction * t;
        return new Vector2(hit.X, hit.Y);
    }

    private GameObject? FirstRegion()
    {
        foreach (var child in GameObject.Children)
            if (child.GetComponent<Region>() != null) return child;
        return null;
    }

    /// <summary>The narrow side, in millimetres at the whole-page view, of the smallest open region's outline box.</summary>
    private float SmallestRegionMm()
    {
        var camera = World.MainCamera;
        if (camera == null) return float.MaxValue;
        float pixelsPerMm = (Device.Dpi > 0 ? Device.Dpi : 96f) / 25.4f;
        float smallest = float.MaxValue;
        foreach (var child in GameObject.Children)
        {
            if (child.GetComponent<Region>() is not { } region || Cache.Configuration.IsColoured(region.Number)) continue;
            var mesh = child.GetComponent<MeshCollider>()?.SharedMesh ?? child.GetComponent<MeshFilter>()?.SharedMesh;
            if (mesh == null || mesh.VertexCount == 0) continue;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var v in mesh.Vertices)
            {
                // Measured as the whole page shows it, whatever the zoom now.
                var w = child.TransformPoint(v);
                var unzoomed = new Vector3((new Vector2(w.X, w.Y) - Offset) / Zoom, w.Z);
                var s = camera.WorldToScreenPoint(unzoomed);
                min = Vector2.Min(min, new Vector2(s.X, s.Y));
                max = Vector2.Max(max, new Vector2(s.X, s.Y));
            }
            smallest = MathF.Min(smallest, MathF.Min(max.X - min.X, max.Y - min.Y) / pixelsPerMm);
        }
        return smallest;
    }
}
