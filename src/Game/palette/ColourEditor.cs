using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The colour editor: a smooth colour field and a grid of ready colours, a circle that follows the
/// colour under the pointer, a circle with the brush colour it opened with, a close button and,
/// once the page's colour set holds edited colours, an undo button. Releasing over a picker makes
/// that colour the selected pot's own on this page. It builds itself as soon as it starts and
/// holds the back key until it goes.
/// </summary>
[DialogName("ChangeColors")]
public sealed class ColourEditor : GameBehaviour
{
    /// <summary>The bar's palette button, which keeps its hover animation while the editor is open.</summary>
    public GameObject? PaletteButton;

    /// <summary>Where each widget goes in one layout: sizes and positions on the dialog.</summary>
    private sealed record Layout(
        float[] Face, float FaceX, float FaceY,
        float PanelX, float PanelY, float PanelPx, float PanelPy,
        float SideX, float SideY, float SidePx, float SidePy,
        float Button, float ButtonX, float CloseY, float UndoY,
        float Circle, float HovX, float HovY, float ConX, float ConY,
        float PickerX, float PickerY, float PickerPx, float AnalogPy, float DigitPy);

    private static readonly Layout Normal = new(
        DialogAtlas.dialog, 15.89f, 13.95f,
        10.71194f, 9.2353f, 0.83f, 0.15f,
        2.4173f, 5.084531f, -5.95f, 0.15f,
        1.2f, 5.51f, 3.87f, -3.48f,
        1.65f, -5.94f, 1.54f, -5.94f, -1.24f,
        9.8f, 4.083f, 0.83f, 2.28f, -2.02f);

    private static readonly Layout Small = new(
        DialogAtlas.dialog_small, 20.761412f, 14.63417f,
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
        if (PaletteButton == null || PaletteButton.IsDestroyed) PaletteButton = World.Find("palitra-button");
        PaletteButton?.SendMessage("Animate");
        DialogLifeCycle.CloseOnBackKey(this);
    }

    protected override void OnDestroy() => DialogLifeCycle.Release(this);

    // Only one dialog shows at a time: asked for while another is still closing, the editor
    // waits for it to go before it builds.
    private bool BuildWhenAlone()
    {
        DialogLifeCycle.BuildWhenAlone(this, ref built, () => Build(Cache.Configuration.SmallLayout() ? Small : Normal));
        return built;
    }

    private void Build(Layout d)
    {
        var face = Toolkit.DialogFace(GameObject, Cache.Instance.MenuMaterial, d.FaceX, d.FaceY, 0, 0, 0);
        Toolkit.ShowAtlasEntry(face, d.Face);

        var panel = Toolkit.DialogPicture(GameObject, Cache.Instance.MenuMaterial2, d.PanelX, d.PanelY, d.PanelPx, d.PanelPy, PanelDepth, 0, 1, Cache.Configuration.SmallLayout() ? 7 : 4);
        Toolkit.ShowAtlasEntry(panel, DialogAtlas.ad);
        var side = Toolkit.DialogPicture(GameObject, Cache.Instance.MenuMaterial2, d.SideX, d.SideY, d.SidePx, d.SidePy, PanelDepth, 0, 1, 4);
        Toolkit.ShowAtlasEntry(side, DialogAtlas.palitra_sprite);

        var close = Toolkit.DialogButton(GameObject, "close", d.Button, d.Button, Cache.Instance.MenuMaterial2, typeof(CloseButton), d.ButtonX, -0.2f, d.CloseY, 1.1f, 0.75f);
        Toolkit.ShowAtlasEntry(close, DialogAtlas.close);
        if (Cache.Configuration.HasEditedColours())
        {
            var undo = Toolkit.DialogButton(GameObject, "undo", d.Button, d.Button, Cache.Instance.MenuMaterial2, typeof(SettingsButton), d.ButtonX, -0.2f, d.UndoY, 1.1f, 0.75f);
            undo.GetComponent<SettingsButton>()!.Kind = SettingsButton.Type.PalitraUndo;
            Toolkit.ShowAtlasEntry(undo, DialogAtlas.palitra_undo);
        }

        var hov = Circle("hov", d.Circle, d.HovX, d.HovY);
        var con = Circle("con", d.Circle, d.ConX, d.ConY);

        var analog = Toolkit.DialogPicture(GameObject, "menu.pak/palitra/analog", d.PickerX, d.PickerY, d.PickerPx, d.AnalogPy, PickerDepth, 0, 0, 5);
        analog.Name = "analog";
        Picker(analog, true, hov, con);
        var digit = Toolkit.DialogPicture(GameObject, "menu.pak/palitra/digit", d.PickerX, d.PickerY, d.PickerPx, d.DigitPy, PickerDepth, 0, 0, 5);
        digit.Name = "digit";
        Toolkit.ShowAtlasEntry(digit, DigitAtlas.digit);
        // The cells are sharp squares: no blending between neighbours when drawn.
        var cells = digit.GetComponent<MeshRenderer>()?.SharedMaterial?.MainTexture;
        if (cells != null) cells.Filter = FilterMode.Point;
        Picker(digit, false, hov, con);
    }

    private GameObject Circle(string name, float size, float x, float y)
    {
        var circle = Toolkit.NamedDialogPicture(GameObject, Cache.Instance.MenuMaterial3, size, size, x, y, CircleDepth, 0, 1, 5);
        circle.Name = name;
        Toolkit.ShowAtlasEntry(circle, DialogAtlas.palitra_circle);
        Toolkit.SetMeshColour(circle, State.BrushColour);
        return circle;
    }

    private static void Picker(GameObject picker, bool analog, GameObject hov, GameObject con)
    {
        // The picker reads the colour under the finger from its picture's texels.
        if (picker.GetComponent<MeshRenderer>()?.SharedMaterial?.MainTexture is { } field) field.Readable = true;
        var button = picker.AddComponent<ColourPicker>();
        button.Smooth = analog;
        button.Preview = hov;
        button.OpeningColour = con;
    }
}
