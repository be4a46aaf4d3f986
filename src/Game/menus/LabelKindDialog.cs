/*
 * Builds the dialog for choosing how areas are labelled, with seven tiles in rows of four and
 * three above a cross-promotion strip. MenuCreate first takes the scale and vertical offset from
 * the shared long face, then places each tile through BuildKindTile. A tile carries its kind as a
 * SettingsButton value, and the tap is handled there.
 */
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The label-kind dialog: one tile per kind of label, the current one tinted green.</summary>
[DialogName("SettingsNum")]
public sealed class LabelKindDialog : DialogBase
{
    /// <summary>
    /// Scale and Dy are set from LongFace before the first tile, because BuildKindTile reads both
    /// for its size and position.
    /// </summary>
    public float Scale = 1;
    public float Dy;

    public override void MenuCreate()
    {
        (Scale, Dy) = PlayModeDialog.LongFace(GameObject);

        // The last argument is the kind, not the position: the top row runs 1, 6, 7, 2 and the
        // lower one 3, 5, 4.
        BuildKindTile("r1b1", -3 * 1.925f, 2.596f, 1);
        BuildKindTile("r1b2", -1.925f, 2.596f, 6);
        BuildKindTile("r1b3", 1.925f, 2.596f, 7);
        BuildKindTile("r1b4", 3 * 1.925f, 2.596f, 2);
        BuildKindTile("r2b1", -3.85f, -0.6f, 3);
        BuildKindTile("r2b2", 0, -0.6f, 5);
        BuildKindTile("r2b3", 3.85f, -0.6f, 4);
        PlayBuilders.CrossPromotionStrip(GameObject, Scale, Dy, false);
    }

    public override void MenuUpdate()
    {
    }

    public override void MenuDestroy()
    {
    }

    /// <summary>The tile of label kind <paramref name="mode"/>.</summary>
    public void BuildKindTile(string name, float posx, float posy, int mode)
    {
        // At scale 1 this is about 3.68 wide and 3.07 high, which leaves narrow gaps in a grid
        // spaced 3.85 across and 3.196 down.
        float sizeX = Scale * 4.591f * 1.07f * 0.75f;
        var tile = Toolkit.DialogButton(GameObject, name, sizeX, sizeX * 5 / 6, Cache.Instance.MenuMaterial4, typeof(SettingsButton),
            Scale * posx, -0.2f, Scale * posy + Dy, 1.05f, 1);
        Toolkit.ShowAtlasEntry(tile, DialogAtlas.bg_num);
        var button = tile.GetComponent<SettingsButton>()!;
        button.Value = mode;
        button.Kind = SettingsButton.Type.Num;
        // The tint is decided once, while the tile is built, and colours the tile's own mesh
        // rather than the icon added below.
        if (mode == Cache.Configuration.LabelKind()) Toolkit.SetMeshColour(tile, new Color(0, 1, 0, 1));

        float iconX = Cache.Configuration.SmallLayout() ? 0.9588f * Scale : 1.45f * 0.75f * Scale;
        var icon = Toolkit.NamedDialogPicture(tile, Cache.Instance.ModesMaterial, iconX, iconX * 5 / 6, 0, 0, 0, 1, 1, 0);
        PlayModeDialog.OverTile(icon, tile);
        // A kind outside 2 to 7 gets the picture of kind 1.
        Toolkit.ShowAtlasEntry(icon, KindTile(mode));
    }

    /// <summary>The label-kind dialog's picture of a kind.</summary>
    public static float[] KindTile(int kind) => kind switch
    {
        2 => ModesAtlas.num2,
        3 => ModesAtlas.num3,
        4 => ModesAtlas.num4,
        5 => ModesAtlas.num5,
        6 => ModesAtlas.num6,
        7 => ModesAtlas.num7,
        _ => ModesAtlas.num1,
    };
}
