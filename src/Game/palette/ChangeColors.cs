using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The colour editor: a smooth colour field and a grid of ready colours, a circle that follows the
/// colour under the pointer, a circle with the brush colour it opened with, a close button and,
/// once the page's colour set holds edited colours, an undo button. Releasing over a picker makes
/// that colour the selected pot's own on this page. It builds itself as soon as it starts and
/// holds the back key until it goes.
/// </summary>
public sealed class ChangeColors : GameBehaviour
{
    /// <summary>The bar's palette button, which keeps its hover animation while the editor is open.</summary>
    public GameObject? animate;

    /// <summary>Where each widget goes in one layout: sizes and positions on the dialog.</summary>
    private sealed record Layout(
        float[] Face, float FaceX, float FaceY,
        float PanelX, float PanelY, float PanelPx, float PanelPy,
        float SideX, float SideY, float SidePx, float SidePy,
        float Button, float ButtonX, float CloseY, float UndoY,
        float Circle, float HovX, float HovY, float ConX, float ConY,
        float PickerX, float PickerY, float PickerPx, float AnalogPy, float DigitPy);

    private static readonly Layout Normal = new(
        a_menu.dialog, 15.89f, 13.95f,
        10.71194f, 9.2353f, 0.83f, 0.15f,
        2.4173f, 5.084531f, -5.95f, 0.15f,
        1.2f, 5.51f, 3.87f, -3.48f,
        1.65f, -5.94f, 1.54f, -5.94f, -1.24f,
        9.8f, 4.083f, 0.83f, 2.28f, -2.02f);

    private static readonly Layout Small = new(
        a_menu.dialog_small, 20.761412f, 14.63417f,
        14.378f, 12.35f, 1.7f, 0.02f,
        3.2f, 6.730856f, -7.32f, 0.02f,
        2.4f, 7.0765f, 4.9256f, -4.816f,
        2.3502f, -7.33f, 1.86f, -7.36f, -1.85f,
        13.565163f, 5.642773f, 1.7f, 2.92f, -2.92f);

    // Depths in front of the face, so that the panels, circles and pickers stack as their layers say.
    private const float PanelDepth = 0.02f, PickerDepth = 0.04f, CircleDepth = 0.05f;

    private bool built;

    protected override void Start() => BuildWhenAlone();

    protected override void Update()
    {
        if (!BuildWhenAlone()) return;
        if (animate == null || animate.IsDestroyed) animate = World.Find("palitra-button");
        animate?.SendMessage("Animate");
        DialogLifeCycle.CloseOnBackKey(this);
    }

    protected override void OnDestroy() => DialogLifeCycle.Release(this);

    // Only one dialog shows at a time: asked for while another is still closing, the editor
    // waits for it to go before it builds.
    private bool BuildWhenAlone()
    {
        DialogLifeCycle.BuildWhenAlone(this, ref built, () => Build(cf.gg.small() ? Small : Normal));
        return built;
    }

    private void Build(Layout d)
    {
        var face = l.menu_bg2(gameObject, cf.g.mat_menu, d.FaceX, d.FaceY, 0, 0, 0);
        l.uv_qremap(face, d.Face);

        var panel = l.menu_sprite2(gameObject, cf.g.mat_menu2, d.PanelX, d.PanelY, d.PanelPx, d.PanelPy, PanelDepth, 0, 1, cf.gg.small() ? 7 : 4);
        l.uv_qremap(panel, a_menu.ad);
        var side = l.menu_sprite2(gameObject, cf.g.mat_menu2, d.SideX, d.SideY, d.SidePx, d.SidePy, PanelDepth, 0, 1, 4);
        l.uv_qremap(side, a_menu.palitra_sprite);

        var close = l.menu_button3(gameObject, "close", d.Button, d.Button, cf.g.mat_menu2, typeof(DefaultButtonClose), d.ButtonX, -0.2f, d.CloseY, 1.1f, 0.75f);
        l.uv_qremap(close, a_menu.close);
        if (cf.gg.exist_custom_colors())
        {
            var undo = l.menu_button3(gameObject, "undo", d.Button, d.Button, cf.g.mat_menu2, typeof(SettingsButton), d.ButtonX, -0.2f, d.UndoY, 1.1f, 0.75f);
            undo.GetComponent<SettingsButton>()!.type = SettingsButton.Type.PalitraUndo;
            l.uv_qremap(undo, a_menu.palitra_undo);
        }

        var hov = Circle("hov", d.Circle, d.HovX, d.HovY);
        var con = Circle("con", d.Circle, d.ConX, d.ConY);

        var analog = l.menu_sprite2(gameObject, "menu.pak/palitra/analog", d.PickerX, d.PickerY, d.PickerPx, d.AnalogPy, PickerDepth, 0, 0, 5);
        analog.Name = "analog";
        Picker(analog, true, hov, con);
        var digit = l.menu_sprite2(gameObject, "menu.pak/palitra/digit", d.PickerX, d.PickerY, d.PickerPx, d.DigitPy, PickerDepth, 0, 0, 5);
        digit.Name = "digit";
        l.uv_qremap(digit, a_digit.digit);
        // The cells are sharp squares: no blending between neighbours when drawn.
        var cells = digit.GetComponent<MeshRenderer>()?.sharedMaterial?.MainTexture;
        if (cells != null) cells.Filter = FilterMode.Point;
        Picker(digit, false, hov, con);
    }

    private GameObject Circle(string name, float size, float x, float y)
    {
        var circle = l.menu_sprite3(gameObject, cf.g.mat_menu3, size, size, x, y, CircleDepth, 0, 1, 5);
        circle.Name = name;
        l.uv_qremap(circle, a_menu.palitra_circle);
        l.chMeshColor(circle, gl.color);
        return circle;
    }

    private static void Picker(GameObject picker, bool analog, GameObject hov, GameObject con)
    {
        var button = picker.AddComponent<PalitraButton>();
        button.analog = analog;
        button.hov = hov;
        button.con = con;
    }
}
