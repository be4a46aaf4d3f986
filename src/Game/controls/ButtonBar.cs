using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The bar around the page: settings, pages, palette and clean. It builds the buttons for the
/// user's layout and keeps them at the screen's edges: after the first frame and after every
/// change of the window's proportions it places them again on 101 frames in a row.
/// </summary>
public sealed class ButtonBar : GameBehaviour
{
    /// <summary>Depth of the bar: 39 units from the camera.</summary>
    public const float Depth = -61f;
    /// <summary>The left column never goes further out than the left edge of a 16:9 view at the bar's depth.</summary>
    private const float FurthestLeft = -28.645189f;

    public GameObject Settings = null!, Pages = null!, Palette = null!, Clean = null!;
    /// <summary>x of the left column (negative); the right column is at −LeftX.</summary>
    public float LeftX;
    /// <summary>y of the top row (positive); the bottom row is at −TopY.</summary>
    public float TopY;
    public float AspectSeen;
    public int Repeats;
    /// <summary>The palette's root, found on first use.</summary>
    public GameObject? PaletteRoot;

    protected override void Start()
    {
        Recompute(true);
        var bar = GameObject;
        if (Cache.Configuration.SmallLayout())
        {
            Settings = MakeButton(bar, "settings-button", 4, 4, LeftX, TopY, Depth, BarAtlas.settings, Button.Type.Settings);
            Pages = MakeButton(bar, "pages-button", 4, 4, -LeftX, -TopY, Depth, BarAtlas.pages, Button.Type.Pages);
            Palette = MakeButton(bar, "palitra-button", 4, 4, LeftX, -TopY, Depth, BarAtlas.palitra, Button.Type.Palitra);
            Clean = MakeButton(bar, "clean-button", 4, 4, -LeftX, TopY, Depth, BarAtlas.clean, Button.Type.Clean);
        }
        else
        {
            Pages = MakeButton(bar, "pages-button", 4.6922f, 2.8999999f, 14.74f, -13.155f, Depth, BarAtlas.pages2, Button.Type.Pages);
            Clean = MakeButton(bar, "clean-button", 2.5f, 2.5f, -18.31f, 14.52f, Depth, BarAtlas.clean, Button.Type.Clean);
            Palette = MakeButton(bar, "palitra-button", 3.1999998f, 3.1999998f, -16.1f, 12.77f, Depth, BarAtlas.palitra, Button.Type.Palitra);
            Settings = MakeButton(bar, "settings-button", 2, 2, LeftX, TopY, Depth, BarAtlas.settings, Button.Type.Settings);
        }
    }

    protected override void Update() => PlaceButtons();

    /// <summary>A bar button: a plane of the bar's atlas, a collider of the same shape, show/hide scaling and its behaviour.</summary>
    public static GameObject MakeButton(GameObject parent, string name, float sizeX, float sizeY, float x, float y, float z, float[] uv, Button.Type type)
    {
        var cache = GameRun.Of(parent).Cache;
        var button = Toolkit.AddObject(parent, name, 0, 0, 0, 0, 0, 0, 1, 1, 1);
        var plane = Toolkit.CreatePlaneMesh(sizeX / sizeY, 1, 0, 0, 0);
        Toolkit.AddSharedMesh(button, plane);
        button.AddComponent<MeshCollider>().SharedMesh = plane;
        Toolkit.AddSharedMaterial(button, cache.Instance.AppPack.BarMaterial);
        Toolkit.ShowAtlasEntry(button, uv);
        button.LocalPosition = new Vector3(x, y, z);
        button.LocalEulerAngles = Vector3.Zero;
        button.LocalScale = new Vector3(sizeY, sizeY, 1);
        var scale = button.AddComponent<ShowHideScale>();
        scale.Small = sizeY;
        button.AddComponent<Button>().Kind = type;
        return button;
    }

    /// <summary>Recomputes the columns and rows from the view; true when the buttons must be placed again.</summary>
    public bool Recompute(bool first)
    {
        if (Device.Height == 0) return false;
        float aspect = (float)Device.Width / Device.Height;
        if (aspect == AspectSeen && Repeats == 0) return false;
        if (!first)
        {
            Repeats = Repeats == 0 ? 100 : Repeats - 1;
            AspectSeen = aspect;
        }
        float e = MathF.Max(Toolkit.HalfViewWidth(World, -39), FurthestLeft);
        float top = Toolkit.HalfViewHeight(World, 39);
        if (Cache.Configuration.SmallLayout())
        {
            LeftX = e + 2.2f;
            TopY = top - 2.2f;
            if (Cache.NotchedLayout)
            {
                LeftX += 2.5f;
                TopY -= 2.5f;
            }
        }
        else
        {
            LeftX = e + 0.92f + 0.05f;
            TopY = top - 0.92f - 0.15f;
        }
        return true;
    }

    /// <summary>Places the buttons at the edges when the view asks for it, and moves the palette aside on wide screens.</summary>
    public void PlaceButtons()
    {
        if (!Recompute(false)) return;
        Settings.LocalPosition = new Vector3(LeftX, TopY, Depth);
        if (Cache.Configuration.SmallLayout())
        {
            Pages.LocalPosition = new Vector3(-LeftX, -TopY, Depth);
            Palette.LocalPosition = new Vector3(LeftX, -TopY, Depth);
            Clean.LocalPosition = new Vector3(-LeftX, TopY, Depth);
            return;
        }
        PaletteRoot ??= GameObject.World.Find("colors");
        if (PaletteRoot == null) return;
        float f = Math.Clamp((AspectSeen - 1.333333f) / 0.26529098f, 0f, 1f);
        PaletteRoot.LocalPosition = new Vector3(-1.22f * f, 0, 0);
    }
}
