using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The bar around the page: settings, pages, palette and clean. It builds the buttons for the
/// user's layout and keeps them at the screen's edges: after the first frame and after every
/// change of the window's proportions it places them again on 101 frames in a row.
/// </summary>
public sealed class CreateButtons : GameBehaviour
{
    /// <summary>Depth of the bar: 39 units from the camera.</summary>
    public const float Depth = -61f;
    /// <summary>The left column never goes further out than the left edge of a 16:9 view at the bar's depth.</summary>
    private const float FurthestLeft = -28.645189f;

    public GameObject settings = null!, pages = null!, palitra = null!, clean = null!;
    /// <summary>x of the left column (negative); the right column is at −left_x.</summary>
    public float left_x;
    /// <summary>y of the top row (positive); the bottom row is at −top_y.</summary>
    public float top_y;
    public float aspect_old;
    public int repeate;
    /// <summary>The palette's root, found on first use.</summary>
    public GameObject? colors;

    protected override void Start()
    {
        recalc_xy(true);
        var bar = gameObject;
        if (cf.gg.small())
        {
            settings = mk_button(bar, "settings-button", 4, 4, left_x, top_y, Depth, a_interface.settings, Button.Type.Settings);
            pages = mk_button(bar, "pages-button", 4, 4, -left_x, -top_y, Depth, a_interface.pages, Button.Type.Pages);
            palitra = mk_button(bar, "palitra-button", 4, 4, left_x, -top_y, Depth, a_interface.palitra, Button.Type.Palitra);
            clean = mk_button(bar, "clean-button", 4, 4, -left_x, top_y, Depth, a_interface.clean, Button.Type.Clean);
        }
        else
        {
            pages = mk_button(bar, "pages-button", 4.6922f, 2.8999999f, 14.74f, -13.155f, Depth, a_interface.pages2, Button.Type.Pages);
            clean = mk_button(bar, "clean-button", 2.5f, 2.5f, -18.31f, 14.52f, Depth, a_interface.clean, Button.Type.Clean);
            palitra = mk_button(bar, "palitra-button", 3.1999998f, 3.1999998f, -16.1f, 12.77f, Depth, a_interface.palitra, Button.Type.Palitra);
            settings = mk_button(bar, "settings-button", 2, 2, left_x, top_y, Depth, a_interface.settings, Button.Type.Settings);
        }
    }

    protected override void Update() => move_buttons();

    /// <summary>A bar button: a plane of the bar's atlas, a collider of the same shape, show/hide scaling and its behaviour.</summary>
    public static GameObject mk_button(GameObject parent, string name, float size_x, float size_y, float x, float y, float z, float[] uv, Button.Type type)
    {
        var cf = GameRun.Of(parent).cf;
        var button = l.addObj(parent, name, 0, 0, 0, 0, 0, 0, 1, 1, 1);
        var plane = l.CreatePlaneMesh(size_x / size_y, 1, 0, 0, 0);
        l.addShMesh(button, plane);
        button.AddComponent<MeshCollider>().sharedMesh = plane;
        l.addShMat(button, cf.g.res.mat_but);
        l.uv_qremap(button, uv);
        button.LocalPosition = new Vector3(x, y, z);
        button.LocalEulerAngles = Vector3.Zero;
        button.LocalScale = new Vector3(size_y, size_y, 1);
        var scale = button.AddComponent<ButtonsScale>();
        scale.big = size_y * 1.1f;
        scale.small = size_y;
        button.AddComponent<Button>().type = type;
        return button;
    }

    /// <summary>Recomputes the columns and rows from the view; true when the buttons must be placed again.</summary>
    public bool recalc_xy(bool first)
    {
        if (Device.height == 0) return false;
        float aspect = (float)Device.width / Device.height;
        if (aspect == aspect_old && repeate == 0) return false;
        if (!first)
        {
            repeate = repeate == 0 ? 100 : repeate - 1;
            aspect_old = aspect;
        }
        float e = MathF.Max(l.get_x_coord(World, -39), FurthestLeft);
        float top = l.get_y_coord(World, 39);
        if (cf.gg.small())
        {
            left_x = e + 2.2f;
            top_y = top - 2.2f;
            if (cf.iphonex)
            {
                left_x += 2.5f;
                top_y -= 2.5f;
            }
        }
        else
        {
            left_x = e + 0.92f + 0.05f;
            top_y = top - 0.92f - 0.15f;
        }
        return true;
    }

    /// <summary>Places the buttons at the edges when the view asks for it, and moves the palette aside on wide screens.</summary>
    public void move_buttons()
    {
        if (!recalc_xy(false)) return;
        settings.LocalPosition = new Vector3(left_x, top_y, Depth);
        if (cf.gg.small())
        {
            pages.LocalPosition = new Vector3(-left_x, -top_y, Depth);
            palitra.LocalPosition = new Vector3(left_x, -top_y, Depth);
            clean.LocalPosition = new Vector3(-left_x, top_y, Depth);
            return;
        }
        colors ??= gameObject.World.Find("colors");
        if (colors == null) return;
        float f = Math.Clamp((aspect_old - 1.333333f) / 0.26529098f, 0f, 1f);
        colors.LocalPosition = new Vector3(-1.22f * f, 0, 0);
    }
}
