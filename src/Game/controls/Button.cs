using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A button of the bar: opens its dialog (or wipes the page), shows only when its type allows,
/// and plays one cycle of its overlay's animation when the pointer or the cursor rests on it or
/// the dialog it opened asks for it ("Animate"). A request repeated every frame plays a few cycles
/// back to back and then lets the button rest, so that an open dialog, a finished page or a resting
/// pointer does not keep the window drawing; the requests must pause before it plays again.
/// </summary>
public sealed class Button : Clickable, IAnimateHandler
{
    public enum Type
    {
        Settings = 0,
        Palitra = 1,
        Pages = 2,
        Clean = 3,
        Close = 4,
    }

    private const float FullTurn = 6.2831855f;
    /// <summary>Cycles a stream of requests plays before the button rests.</summary>
    public const int CyclesInARow = 3;

    public Type Kind;
    /// <summary>The show/hide scaling on the same object.</summary>
    public ShowHideScale Scale = null!;
    /// <summary>The overlay animation runs.</summary>
    public bool Animating;
    /// <summary>The animated overlay.</summary>
    public GameObject Overlay = null!;
    public float Timer;

    private RequestStream requests;

    private bool SmallLayout => Cache.Configuration.SmallLayout();

    // The clean button's wipe, with its undo; made on first use, so a press in the bar's first frame finds it.
    private WipeUndo Undo => undo ??= GetComponent<WipeUndo>() ?? GameObject.AddComponent<WipeUndo>();
    private WipeUndo? undo;

    // Found when added, so that a press in the frame the bar is built already finds it.
    protected override void Awake() => Scale = GetComponent<ShowHideScale>()!;

    protected override void Start()
    {
        var mat = Cache.Instance.AppPack.BarMaterial;
        bool small = SmallLayout;
        Overlay = Kind switch
        {
            Type.Settings => MakeOverlay(GameObject, "settings-animate", 0.8f, 0.8f, mat, 0, 0, -0.01f,
                small ? BarAtlas.settings_animate : BarAtlas.settings_animate2, 1, 1),
            Type.Pages => MakeOverlay(GameObject, "pages-animate", small ? 0.8f : 0.9f, small ? 0.8f : 0.9f, mat, 0, 0, -0.01f,
                BarAtlas.pages_animate, 1, 1),
            Type.Palitra => MakeOverlay(GameObject, "palitra-animate", 1, 1, mat, 0, 0, -0.01f, BarAtlas.palitra_animate, 1, 1),
            Type.Clean => MakeOverlay(GameObject, "clean-animate", 0.8f, 0.8f, mat, 0, 0, -0.01f, BarAtlas.clean_animate, 1, 1),
            _ => null!,
        };
    }

    /// <summary>The overlay: a quad without collider just in front of the face, on its own copy of <paramref name="mat"/>; <paramref name="scale"/> is not used.</summary>
    public static GameObject MakeOverlay(GameObject parent, string name, float sizeX, float sizeY, Material? mat,
        float x, float y, float z, float[] uv, int showUv, float scale)
    {
        var overlay = Toolkit.AddObject(parent, name, x, y, z, 0, 0, 0, sizeX, sizeY, 1);
        var quad = Mesh.Quad();
        overlay.AddComponent<MeshFilter>().SharedMesh = quad;
        overlay.AddComponent<MeshRenderer>().Material = mat;
        Toolkit.SetMeshColour(overlay, Color.White);
        if (showUv == 1) Toolkit.ShowAtlasEntry(overlay, uv);
        return overlay;
    }

    protected override void Update()
    {
        if (Animating && Overlay != null) Play(Time.DeltaTime);
        switch (Kind)
        {
            case Type.Clean: Scale.Show = !Cache.Configuration.IsBlank() || Undo.Offered; break;
            case Type.Palitra: Scale.Show = !State.BrushClean; break;
        }
    }

    private void Play(float dt)
    {
        Timer += dt;
        switch (Kind)
        {
            case Type.Clean:
            {
                float s = MathF.Sin(6 * Timer);
                Overlay.LocalScale = new Vector3(0.8f + 0.08f * s, 0.8f - 0.08f * s, 1);
                if (6 * Timer > FullTurn) End(new Vector3(0.8f, 0.8f, 1));
                break;
            }
            case Type.Palitra:
                Overlay.LocalEulerAngles = new Vector3(0, 0, 10 * MathF.Sin(4 * Timer));
                if (4 * Timer > FullTurn) End(Overlay.LocalScale);
                break;
            case Type.Settings:
                Overlay.LocalEulerAngles = new Vector3(0, 0, 40 * Timer);
                if (40 * Timer >= 45) End(Overlay.LocalScale);
                break;
            case Type.Pages:
            {
                float s = MathF.Sin(3 * Timer);
                float b = SmallLayout ? 0.8f : 0.9f;
                float h = b + 0.07f * s;
                Overlay.LocalScale = new Vector3(h, h, 1);
                Overlay.LocalEulerAngles = new Vector3(0, 0, 6 * s);
                if (3 * Timer > FullTurn) End(new Vector3(b, b, 1));
                break;
            }
        }
    }

    private void End(Vector3 scale)
    {
        Overlay.LocalScale = scale;
        Overlay.LocalEulerAngles = Vector3.Zero;
        Animating = false;
    }

    // A finger resting on a touch screen is a press, not a look: only a mouse animates the bar.
    protected override bool HoversUnderTouch => false;

    /// <summary>The cursor rests on the button: one cycle of its animation, unless one runs or this stream of requests has had its cycles.</summary>
    public override void OnOver()
    {
        if (Kind > Type.Clean || !requests.Starts(Time.Elapsed, Animating, CyclesInARow)) return;
        Timer = 0;
        Animating = true;
    }

    /// <summary>Sent by the dialog this button opened, and by a finished page to the pages button.</summary>
    public void Animate() => OnOver();

    /// <summary>A press: opens the button's dialog, or wipes the page (or undoes the wipe just made).</summary>
    public override void OnDown()
    {
        Toolkit.PlaySound(Run, Cache.Instance.ButtonSound, 0.95f);
        switch (Kind)
        {
            case Type.Settings:
                Toolkit.OpenSettingsProtected(Run);
                break;
            case Type.Palitra:
                if (Scale.Show) Toolkit.OpenDialog(World, "ChangeColors");
                break;
            case Type.Pages:
                Toolkit.OpenDialog(World, "PagesMenu");
                break;
            case Type.Clean:
                if (!Scale.Show) break;
                Undo.Press();
                Scale.Show = !Cache.Configuration.IsBlank() || Undo.Offered;
                break;
            case Type.Close:
                Application.Quit();
                break;
        }
    }
}
