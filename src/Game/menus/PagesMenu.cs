using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The pages menu: every page of the edition as a thumbnail tile, five to a row, each under a
/// coloured copy whose opacity tells how far the page is coloured, and on the right the buttons
/// to the play-mode and label-kind dialogs. A tile closes the menu and loads its page.
/// </summary>
public sealed class PagesMenu : DialogBase
{
    // Thumbnails keep the proportions of the page area.
    private const float TileAspect = 2.89f / 3.28f;
    /// <summary>How far right of the dialog's centre its face shows, in dialog units at scale 1.</summary>
    private const float FaceShift = 0.54f;

    /// <summary>The in-game pages button, nudged while the menu is open.</summary>
    public GameObject? PagesButton;
    /// <summary>15 for the editions of fifteen pages (three rows); otherwise four rows.</summary>
    public int Count = 25;
    public float Scale = 1;

    /// <summary>The overlay opacity of each page state: not started, begun, well on, complete.</summary>
    public static float OverlayAlpha(int state) => state switch
    {
        1 => 0.2f,
        2 => 0.7f,
        3 => 1f,
        _ => 0f,
    };

    /// <summary>How many pages this edition has: 15 in the colouring editions 1 and 3, otherwise 20.</summary>
    public static int PagesInEdition(BuildQueries edition) => edition.IsColouring() && edition.ProductId("none") is 1 or 3 ? 15 : 20;

    public override void MenuCreate()
    {
        if (PagesInEdition(Edition) == 15) Count = 15;
        Scale = Cache.Configuration.SmallLayout() ? 1.265f : 1f;
        var root = GameObject;

        // The tile grid sits left of centre to leave room for the mode buttons on its right; the face
        // is centred between the grid's left edge and the buttons' right edge, so both lie on it. The
        // face is placed in the turned root's own x, which shows mirrored, unlike the buttons' x.
        var face = Toolkit.DialogFace(root, Cache.Instance.MenuMaterial, 17.008389f * Scale, (Count == 15 ? 10.190449f : 11.988763f) * Scale, -FaceShift * Scale, 0, 0);
        Toolkit.ShowAtlasEntry(face, DialogAtlas.dialog_small);

        float d = Count == 15 ? -1.5f : 0f;
        BuildChoiceButton(0, (int)SettingsButton.Type.MenuMode, Scale, "r1b6", 7.82f * Scale, Cache.Instance.MenuMaterial2, null, 7, d + 4.15f * Scale);
        if (Cache.Configuration.IsNumberedMode())
            BuildChoiceButton(0, (int)SettingsButton.Type.MenuNum, Scale, "r2b6", 7.82f * Scale, Cache.Instance.MenuMaterial2, null, 7, d + 2.25f * Scale);

        float f = 2.9f * Scale;
        float g = f + 0.04f * Scale;
        float cx = 0.34f * Scale + 0.06f * Scale;
        float rp = 0.04f * Scale + f * TileAspect;
        float o = 0.14f * Scale;
        int rows = Count == 15 ? 3 : 4;
        for (int r = 1; r <= rows; r++)
        {
            float y = rows == 3 ? o + (2 - r) * rp : o + (2.5f - r) * rp;
            for (int k = 5; k >= 1; k--)
                BuildTile("r" + r + "b" + k, f, cx + (3 - k) * g, y, 5 * (r - 1) + k);
        }
    }

    public override void MenuUpdate()
    {
        if (PagesButton != null) PagesButton.SendMessage("Animate");
        else PagesButton = GameObject.World.Find("pages-button");
    }

    public override void MenuDestroy()
    {
    }

    /// <summary>The outline thumbnail's atlas entry of page <paramref name="num"/>; <paramref name="c"/> is not used.</summary>
    public static float[] ThumbnailEntry(int num, int c) => num switch
    {
        2 => ThumbnailAtlas.p02, 3 => ThumbnailAtlas.p03, 4 => ThumbnailAtlas.p04, 5 => ThumbnailAtlas.p05,
        6 => ThumbnailAtlas.p06, 7 => ThumbnailAtlas.p07, 8 => ThumbnailAtlas.p08, 9 => ThumbnailAtlas.p09, 10 => ThumbnailAtlas.p10,
        11 => ThumbnailAtlas.p11, 12 => ThumbnailAtlas.p12, 13 => ThumbnailAtlas.p13, 14 => ThumbnailAtlas.p14, 15 => ThumbnailAtlas.p15,
        16 => ThumbnailAtlas.p16, 17 => ThumbnailAtlas.p17, 18 => ThumbnailAtlas.p18, 19 => ThumbnailAtlas.p19, 20 => ThumbnailAtlas.p20,
        _ => ThumbnailAtlas.p01,
    };

    /// <summary>One page tile with its progress overlay.</summary>
    public void BuildTile(string name, float size, float x, float y, int page)
    {
        float sizeY = size * TileAspect;
        var tile = Toolkit.DialogButton(GameObject, name, size, sizeY, Cache.Instance.AppPack.ThumbnailMaterial, typeof(SettingsButton), -x, 0, y, 1, 1);
        var button = tile.GetComponent<SettingsButton>()!;
        button.Kind = SettingsButton.Type.GoPage;
        button.Value = page;
        Toolkit.ShowAtlasEntry(tile, ThumbnailEntry(page, 0));

        var overlay = Toolkit.DialogPicture(tile, Cache.Instance.AppPack.ColouredThumbnailMaterial, size / sizeY, 1, 0, 0, 0, 1, 1, 0);
        Toolkit.ShowAtlasEntry(overlay, ThumbnailEntry(page, 0));
        button.Picture = overlay;
        var colour = Toolkit.MeshColour(overlay);
        Toolkit.SetMeshColour(overlay, new Color(colour.R, colour.G, colour.B, OverlayAlpha(Cache.Configuration.PageBadge(page))));
    }

    /// <summary>One of the buttons to the play-mode and label-kind dialogs; <paramref name="bmode"/> and <paramref name="mset2"/> are not used.</summary>
    public void BuildChoiceButton(int bmode, int type, float s, string name, float xPos, Material? mset, Material? mset2, int mode, float nz)
    {
        var b = Toolkit.DialogButton(GameObject, name, 1.89f * s, 1.89f * s, mset, typeof(SettingsButton), xPos, -0.2f, nz, 1.05f, 1);
        Toolkit.ShowAtlasEntry(b, DialogAtlas.pages_buttons_bg);
        var button = b.GetComponent<SettingsButton>()!;
        button.Kind = (SettingsButton.Type)type;
        button.Scale = s;
        button.Value = mode;
    }
}
