using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class Toolkit
{
    /// <summary>
    /// One cross-promotion tile of edition <paramref name="id"/>: its pictures cross-fading and its
    /// title. A strip tile (<paramref name="admenu"/>) opens the cross-promotion menu on the
    /// edition's family; a menu tile opens the edition's store page. Style 2 is twice as wide and
    /// shows both pictures side by side.
    /// </summary>
    public static GameObject CrossPromotionTile(GameObject parent, int id, float x, float y, float s, bool admenu, int style, string name, bool forceprotect)
    {
        var run = GameRun.Of(parent);
        var gl = run.State;
        var cf = run.Cache;
        var set = run.Edition;
        ArgumentNullException.ThrowIfNull(parent);
        bool small = cf.Configuration.SmallLayout();
        int n = style == 2 ? 2 : 1;
        float k = small ? 1.6314198f : 1.5087394f;
        float r = small ? 0.77777636f : 0.85260135f;
        float w = n * k * 2 * s, h = r * w / n;

        bool opensMenu = set.HasCrossPromotionMenu() && admenu;
        var tile = DialogButton(parent, name, w, h, cf.Instance.MenuMaterial2, opensMenu ? typeof(CrossPromotionOpener) : typeof(OpenUrlButton), x, -0.25f, y, 1.03f, 0.75f);
        ShowAtlasEntry(tile, DialogAtlas.ad);
        if (opensMenu)
        {
            var action = tile.GetComponent<CrossPromotionOpener>()!;
            action.Family = id < 10 ? 1 : id < 20 ? 2 : 3;
            action.PastGate = forceprotect;
            action.Selected = id;
        }
        else
        {
            var action = tile.GetComponent<OpenUrlButton>()!;
            action.Url = SiblingUrl(run, id);
            action.PastGate = forceprotect;
        }

        // A title wider than its tile would run into the next tile's (long names, Russian above all).
        MenuLabels.Fit(DialogLabel(tile, SiblingTitle(run, id), 0, small ? -4.05f : -4.2f, small ? 0.9f * s : 0.75f * s, RunState.DialogStyle.RedTextColour, RunState.DialogStyle.RedShadowColour, 1, 0), TitleWidth);

        if (style == 2)
        {
            PicturePair(tile, id, -2.3f, 1, small);
            PicturePair(tile, id, 2.3f, 2, small);
        }
        else
        {
            PicturePair(tile, id, 0, 1, small);
        }
        return tile;
    }

    /// <summary>The widest a tile's title may be, in the tile's own units (the tile is 1 wide).</summary>
    public const float TitleWidth = 0.96f;

    // The fading picture in front of the one behind it; the front one carries the cross-fade.
    private static void PicturePair(GameObject tile, int id, float x, int ad, bool small)
    {
        var cf = GameRun.Of(tile).Cache;
        float pw = small ? 1.15f : 1.05f, ph = small ? 0.76666665f : 0.78749996f, pz = small ? 0.68f : 0.6f;
        var front = NamedDialogPicture(tile, cf.Instance.AdMaterial, pw, ph, x, 0, pz, 1, 1, 0);
        var back = NamedDialogPicture(tile, cf.Instance.AdMaterial, pw, ph, x, 0, pz, 1, 1, 0);
        var sprite = front.AddComponent<CrossPromotionPicture>();
        sprite.Id = id;
        sprite.Variant = ad;
        sprite.Behind = back;
    }

    /// <summary>The title of edition <paramref name="ad"/> in the current language; the English one where the language has none.</summary>
    public static string SiblingTitle(GameRun run, int ad)
    {
        var (family, index) = Family(ad);
        if (index < 0 || index >= Texts.Common.Titles.GetLength(2)) return "";
        int lang = Math.Clamp(run.Cache.Configuration.Shared.Language(), 0, Texts.Common.Titles.GetLength(1) - 1);
        string title = Texts.Common.Titles[family, lang, index];
        return title.Length > 0 ? title : Texts.Common.Titles[family, 0, index];
    }

    /// <summary>The store link of edition <paramref name="ad"/>: its package id (or its Steam id) in the build's store form; "" for an unknown edition.</summary>
    public static string SiblingUrl(GameRun run, int ad)
    {
        var (family, index) = Family(ad);
        var ids = run.Edition.IsSteam()
            ? family switch { 0 => GameSettings.VynSteamIds, 1 => GameSettings.DotsSteamIds, _ => GameSettings.MemSteamIds }
            : family switch { 0 => GameSettings.VynPackages, 1 => GameSettings.DotsPackages, _ => GameSettings.MemPackages };
        return index >= 0 && index < ids.Length ? StoreLink(run, ids[index]) : "";
    }

    /// <summary>The app page of package <paramref name="id"/> in the build's store; on Steam the store page of that id.</summary>
    public static string StoreLink(GameRun run, string id) => run.Options.Store switch
    {
        "steam" => GameSettings.SteamStorePrefix + id,
        "amazon" => GameSettings.AmazonStorePrefix + id,
        "samsung" => GameSettings.SamsungStorePrefix + id,
        _ => GameSettings.GoogleStorePrefix + id,
    };

    // Family 0 colouring (ids below 10), 1 dots (10–19), 2 memory (from 20), and the position in it.
    private static (int family, int index) Family(int ad) =>
        ad < 10 ? (0, ad) : ad < 20 ? (1, ad - 10) : (2, ad - 20);
}
