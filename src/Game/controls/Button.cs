using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A button of the bar: opens its dialog (or wipes the page), shows only when its type allows,
/// and plays one cycle of its overlay's animation when the pointer or the cursor rests on it or
/// the dialog it opened asks for it ("Animate").
/// </summary>
public sealed class Button : GameBehaviour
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

    public Type type;
    /// <summary>The show/hide scaling on the same object.</summary>
    public ButtonsScale button = null!;
    /// <summary>The overlay animation runs.</summary>
    public bool animate;
    /// <summary>The animated overlay.</summary>
    public GameObject fg = null!;
    public float timer;

    private bool SmallLayout => cf.gg.small();

    // Found when added, so that a press in the frame the bar is built already finds it.
    protected override void Awake() => button = GetComponent<ButtonsScale>()!;

    protected override void Start()
    {
        var mat = cf.g.res.mat_but;
        bool small = SmallLayout;
        fg = type switch
        {
            Type.Settings => mk_animate(gameObject, "settings-animate", 0.8f, 0.8f, mat, 0, 0, -0.01f,
                small ? a_interface.settings_animate : a_interface.settings_animate2, 1, 1),
            Type.Pages => mk_animate(gameObject, "pages-animate", small ? 0.8f : 0.9f, small ? 0.8f : 0.9f, mat, 0, 0, -0.01f,
                a_interface.pages_animate, 1, 1),
            Type.Palitra => mk_animate(gameObject, "palitra-animate", 1, 1, mat, 0, 0, -0.01f, a_interface.palitra_animate, 1, 1),
            Type.Clean => mk_animate(gameObject, "clean-animate", 0.8f, 0.8f, mat, 0, 0, -0.01f, a_interface.clean_animate, 1, 1),
            _ => null!,
        };
    }

    /// <summary>The overlay: a quad without collider just in front of the face, on its own copy of <paramref name="mat"/>; <paramref name="scale"/> is not used.</summary>
    public static GameObject mk_animate(GameObject parent, string name, float size_x, float size_y, Material? mat,
        float x, float y, float z, float[] uv, int show_uv, float scale)
    {
        var overlay = l.addObj(parent, name, x, y, z, 0, 0, 0, size_x, size_y, 1);
        var quad = Mesh.Quad();
        overlay.AddComponent<MeshFilter>().sharedMesh = quad;
        overlay.AddComponent<MeshRenderer>().material = mat;
        l.chMeshColor(overlay, Color.White);
        if (show_uv == 1) l.uv_qremap(overlay, uv);
        return overlay;
    }

    protected override void Update()
    {
        if (animate && fg != null) Play(Time.deltaTime);
        switch (type)
        {
            case Type.Clean: button.show = !cf.gg.is_clean(); break;
            case Type.Palitra: button.show = !gl.brush_clean; break;
        }
    }

    private void Play(float dt)
    {
        timer += dt;
        switch (type)
        {
            case Type.Clean:
            {
                float s = MathF.Sin(6 * timer);
                fg.LocalScale = new Vector3(0.8f + 0.08f * s, 0.8f - 0.08f * s, 1);
                if (6 * timer > FullTurn) End(new Vector3(0.8f, 0.8f, 1));
                break;
            }
            case Type.Palitra:
                fg.LocalEulerAngles = new Vector3(0, 0, 10 * MathF.Sin(4 * timer));
                if (4 * timer > FullTurn) End(fg.LocalScale);
                break;
            case Type.Settings:
                fg.LocalEulerAngles = new Vector3(0, 0, 40 * timer);
                if (40 * timer >= 45) End(fg.LocalScale);
                break;
            case Type.Pages:
            {
                float s = MathF.Sin(3 * timer);
                float b = SmallLayout ? 0.8f : 0.9f;
                float h = b + 0.07f * s;
                fg.LocalScale = new Vector3(h, h, 1);
                fg.LocalEulerAngles = new Vector3(0, 0, 6 * s);
                if (3 * timer > FullTurn) End(new Vector3(b, b, 1));
                break;
            }
        }
    }

    private void End(Vector3 scale)
    {
        fg.LocalScale = scale;
        fg.LocalEulerAngles = Vector3.Zero;
        animate = false;
    }

    /// <summary>The cursor rests on the button: one cycle of its animation, unless one runs.</summary>
    public void OnOver()
    {
        if (animate || type > Type.Clean) return;
        timer = 0;
        animate = true;
    }

    /// <summary>Sent by the dialog this button opened, and by a finished page to the pages button.</summary>
    public void Animate() => OnOver();

    protected override void OnPointerOver()
    {
        if (gl.input == gl.Input.Mouse) OnOver();
    }

    protected override void OnPointerDown()
    {
        if (gl.input is gl.Input.Mouse or gl.Input.Touch) OnDown();
    }

    /// <summary>A press: opens the button's dialog, or wipes the page.</summary>
    public void OnDown()
    {
        l.play(Run, cf.g.snd_button, 0.95f);
        switch (type)
        {
            case Type.Settings:
                l.OpenSettingsProtected(Run);
                break;
            case Type.Palitra:
                if (button.show) l.create_menu(World, "ChangeColors");
                break;
            case Type.Pages:
                l.create_menu(World, "PagesMenu");
                break;
            case Type.Clean:
                if (!button.show) break;
                button.show = false;
                cf.gg.clean();
                // A wipe is kept at once, as a finished page is: it must not come back after a crash.
                cf.gg.save();
                break;
            case Type.Close:
                Application.Quit();
                break;
        }
    }
}
