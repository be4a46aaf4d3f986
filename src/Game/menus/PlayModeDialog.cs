using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The play-mode dialog: one tile per mode, the current one tinted green; small kids get the three numbered modes.</summary>
[DialogName("SettingsMode")]
public sealed class PlayModeDialog : DialogBase
{
    public float Scale = 1;
    public float Dy;

    public override void MenuCreate()
    {
        (Scale, Dy) = PlayModeDialog.LongFace(GameObject);

        if (Cache.Configuration.YoungChildren() == 1)
        {
            float y = 1.598f - 0.4f * Scale;
            BuildModeTile("r1b1", -5.08f, y, 4);
            BuildModeTile("r1b2", 0, y, 1);
            BuildModeTile("r1b3", 5.08f, y, 2);
        }
        else
        {
            BuildModeTile("r1b1", -5.08f, 2.596f, 4);
            BuildModeTile("r1b2", 0, 2.596f, 1);
            BuildModeTile("r1b3", 5.08f, 2.596f, 2);
            BuildModeTile("r2b1", -2.54f, -0.6f, 5);
            BuildModeTile("r2b2", 2.54f, -0.6f, 3);
        }
        PlayBuilders.CrossPromotionStrip(GameObject, Scale, Dy, false);
    }

    /// <summary>
    /// The long face the play-mode and label-kind dialogs share; returns their scale and vertical
    /// offset for the layout.
    /// </summary>
    internal static (float S, float Dy) LongFace(GameObject root)
    {
        var run = GameRun.Of(root);
        var state = run.State;
        var cache = run.Cache;
        float s = cache.Configuration.SmallLayout() ? 1.13f : 1f;
        float dy = cache.Configuration.SmallLayout() ? 0.7f : 0f;
        if (cache.NotchedLayout) dy += 0.35f;
        var face = Toolkit.DialogFace(root, cache.Instance.MenuMaterial, RunState.DialogStyle.LongPanel.Width * s, RunState.DialogStyle.LongPanel.Height * s, 0.11765f, dy + 1.612385f, 0);
        Toolkit.ShowAtlasEntry(face, DialogAtlas.dialog_long);
        return (s, dy);
    }

    // The tiles' material draws late in the queue; the picture on a tile must draw after it.
    internal static void OverTile(GameObject icon, GameObject tile)
    {
        var own = icon.GetComponent<MeshRenderer>()?.SharedMaterial;
        var under = tile.GetComponent<MeshRenderer>()?.SharedMaterial;
        if (own != null && under != null && own.RenderQueue <= under.RenderQueue) own.RenderQueue = under.RenderQueue + 1;
    }

    public override void MenuUpdate()
    {
    }

    public override void MenuDestroy()
    {
    }

    /// <summary>The tile of play mode <paramref name="mode"/>.</summary>
    public void BuildModeTile(string name, float posx, float posy, int mode)
    {
        float sizeX = Scale * 4.591f * 1.07f;
        var tile = Toolkit.DialogButton(GameObject, name, sizeX, sizeX * 5 * 0.125f, Cache.Instance.MenuMaterial4, typeof(SettingsButton),
            Scale * posx, -0.2f, Scale * posy + Dy, 1.05f, 1);
        Toolkit.ShowAtlasEntry(tile, DialogAtlas.bg_mode);
        var button = tile.GetComponent<SettingsButton>()!;
        button.Value = mode;
        button.Kind = SettingsButton.Type.Top;
        if (mode == Cache.Configuration.PlayMode()) Toolkit.SetMeshColour(tile, new Color32(0, 255, 0, 255));

        float iconX = Cache.Configuration.SmallLayout() ? 1.314225f * Scale : 1.485f * Scale;
        var icon = Toolkit.NamedDialogPicture(tile, Cache.Instance.ModesMaterial, iconX, iconX * 5 * 0.125f, 0, 0, 0, 1, 1, 0);
        OverTile(icon, tile);
        Toolkit.ShowAtlasEntry(icon, ModeTile(mode));
    }

    /// <summary>The play-mode dialog's picture of a mode.</summary>
    public static float[] ModeTile(int mode) => mode switch
    {
        2 => ModesAtlas.mode2,
        3 => ModesAtlas.mode3,
        4 => ModesAtlas.mode4,
        5 => ModesAtlas.mode5,
        _ => ModesAtlas.mode1,
    };
}
