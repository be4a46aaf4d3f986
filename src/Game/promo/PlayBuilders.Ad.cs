using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class PlayBuilders
{
    /// <summary>
    /// The strip of other games at the foot of a settings dialog: a heading and one double tile or
    /// two single ones, each a sibling edition drawn from the rotating bag. Nothing when the player
    /// turned promotion off (or the build has none).
    /// </summary>
    public static void CrossPromotionStrip(GameObject root, float s, float dy, bool forceprotect)
    {
        var run = GameRun.Of(root);
        var gl = run.State;
        var cf = run.Cache;
        var set = run.Edition;
        ArgumentNullException.ThrowIfNull(root);
        if (!cf.Configuration.ShowsCrossPromotion()) return;
        bool small = cf.Configuration.SmallLayout();
        var strip = Toolkit.NamedDialogPicture(root, cf.Instance.MenuMaterial, 9.65f * s, 9.65f * s * 0.503f, 0, dy - 5.02f * s, 0, 0, 1, 7);
        strip.Name = "ad-strip";
        Toolkit.ShowAtlasEntry(strip, DialogAtlas.dialog_ad);
        Toolkit.DialogLabel(root, Texts.SettingsHeadings.OtherGamesHeading[cf.Configuration.Shared.Language()], 0, dy - 3.74f * s, 1.045f * s, Color.White, RunState.DialogStyle.ShadowColour, 0, 0);

        float y = dy - 5.44f * s;
        if (set.StripTileCount() == 2)
        {
            // Two first, so that the second draw cannot give the same edition.
            Toolkit.CrossPromotionTile(root, cf.Instance.DrawSibling(2), (small ? -1.6298f : -1.5036f) * s, y, s, true, 1, "r3b1", forceprotect);
            Toolkit.CrossPromotionTile(root, cf.Instance.DrawSibling(1), (small ? 1.9607f : 1.8252f) * s, y, s, true, 1, "r3b2", forceprotect);
        }
        else
        {
            Toolkit.CrossPromotionTile(root, cf.Instance.DrawSibling(1), (small ? 0.1309f : 0.1216f) * s, y, s, true, 2, "r3b1", forceprotect);
        }
    }
}
