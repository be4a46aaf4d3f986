using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Builds a page from the current page pack: its picture, its palette and its regions with their labels.</summary>
public static partial class PlayBuilders
{
    /// <summary>Builds page <paramref name="page"/> under <paramref name="r"/> from the held pack.</summary>
    public static void BuildPage(GameObject r, int page)
    {
        var run = GameRun.Of(r);
        var state = run.State;
        var cache = run.Cache;
        var pack = state.CurrentPagePack;
        if (pack == null) return;
        cache.Configuration.SelectPage(page);
        ShowPagePicture(run, "", false);

        int mode = cache.Configuration.ActiveUser.PlayMode();
        var palette = ColorsText.Parse(pack.Load<TextAsset>(PageTexts.Colours)?.Text);
        int n = PackText.Lines(pack.Load<TextAsset>(PageTexts.Colours)?.Text ?? "").Length - 1;
        state.ColourCount = n;
        AssignLabels(run, n, cache.Configuration.ActiveUser.LabelKind(), mode, cache.Configuration.Shared.LanguageCode());
        if (cache.Configuration.ActiveUser.IsNumberedMode())
            for (int i = 0; i < palette.Colors.Count; i++)
                cache.Configuration.SetPageColour(i, palette.Colors[i].R, palette.Colors[i].G, palette.Colors[i].B);

        bool layered = PageTexts.IsLayered(mode);
        var text = pack.Load<TextAsset>(PageTexts.RegionsFor(mode))?.Text;
        var list = RegionsText.Parse(text, layered);
        var header = list.Header;
        // A list cut short of what its header announces is not built at all.
        if (text == null || PackText.Lines(text).Length - 1 < header.Total) return;
        if (layered)
        {
            var changer = Toolkit.AddObject(r, "bg_changer", 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<LayerPictures>();
            changer.Layer2At = list.ShowAfter(1);
            changer.Layer3At = list.ShowAfter(2);
        }
        // A damaged line loses only its own region; the page counts what was built, so it can still be finished.
        state.RegionTotal = list.Regions.Count;

        foreach (var region in list.Regions)
        {
            var layer = list.LayerOf(region);
            BuildRegion(r, region.Name, region.Number + layer.NumberOffset, region.ColourNumber, 0,
                region.X, region.Y, region.SmallFlag, region.Form, region.Scale, region.SmallForm,
                region.BigConnected, layer.ShowAfter, layer.Layer, region.LinkedRegion, region.LinkedSmallRegion);
        }
    }

    /// <summary>
    /// Decodes the page picture while the pack is read, off the main thread: the 2048-texel sheet
    /// takes longer to decode than a frame lasts.
    /// </summary>
    public static void PreparePage(ResourcePack pack)
    {
        if (ResourceCache.DecodeTexture(pack.Load<TextAsset>("page"), FilterMode.Bilinear) is { } sheet) pack.Keep(PagePicture, sheet);
    }

    private const string PagePicture = "page picture";

    /// <summary>The page picture <see cref="PreparePage"/> decoded, or null.</summary>
    public static Texture? PreparedPicture(ResourcePack pack) => pack.Kept<Texture>(PagePicture);

    /// <summary>
    /// Puts the void texture on the page plane (<paramref name="def"/> true), or the pack's picture
    /// sheet cut to the part the play mode shows.
    /// </summary>
    public static void ShowPagePicture(GameRun run, string texture, bool def)
    {
        var state = run.State;
        var cache = run.Cache;
        var bg = run.World.Find("bg-level");
        if (bg == null) return;
        if (def)
        {
            var renderer = bg.GetComponent<MeshRenderer>();
            if (renderer?.Material != null) renderer.Material.MainTexture = run.World.Resources.Load<Texture>("interface.pak/void");
            return;
        }
        var pack = state.CurrentPagePack;
        var sheet = pack?.Kept<Texture>(PagePicture) ?? ResourceCache.DecodeTexture(pack?.Load<TextAsset>("page"), FilterMode.Bilinear);
        var own = bg.GetComponent<MeshRenderer>()?.Material;
        if (own != null) own.MainTexture = sheet;
        int mode = cache.Configuration.ActiveUser.PlayMode();
        Toolkit.ShowAtlasEntry(bg, mode switch { 2 => Atlases.ColouringPage.page_h, 4 or 5 => Atlases.ColouringPage.page_l1, _ => Atlases.ColouringPage.page_p });
    }

    /// <summary>Builds region "el" + <paramref name="num"/> and, where it carries one, its label "num" + <paramref name="num"/>.</summary>
    public static void BuildRegion(GameObject r, string name, int num, int colornum, int newnums,
        float xcoord, float ycoord, int smallflag, int type, float scale, int smallType, int bigconected,
        int showAfter, int level, int conCol, int conColSmall)
    {
        var run = GameRun.Of(r);
        var state = run.State;
        var cache = run.Cache;
        float z = level switch { 1 => 0.005f, 2 => 0.01f, _ => 0f };
        var el = Toolkit.AddObject(r, "el" + num, 0, 0, z, 90, 0, 0, 1, 1, 1);
        el.Layer = 8;
        el.IsStatic = true;
        bool big = cache.Configuration.ActiveUser.LargeLabels() == 1;
        bool numbered = cache.Configuration.ActiveUser.IsNumberedMode();
        var element = el.AddComponent<Region>();
        element.Number = num;
        element.ColourNumber = colornum;
        element.ShowAfter = showAfter;
        element.SmallFlag = numbered ? (big ? smallflag : bigconected) : (big ? conColSmall : conCol);
        Toolkit.AddMeshAndCollider(el, name, 1);
        Toolkit.AddSharedMaterial(el, cache.Instance.RegionMaterial);

        int mode = cache.Configuration.ActiveUser.PlayMode();
        if (colornum == 9 || mode is 3 or 5 || (big && smallflag != 0) || (!big && bigconected != 0)) return;

        int kind = cache.Configuration.ActiveUser.LabelKind();
        GameObject label;
        if (kind is 6 or 7)
        {
            label = new GameObject("num" + num, r);
        }
        else
        {
            label = new GameObject("num" + num, r);
            Toolkit.AddSharedMesh(label, Mesh.Quad());
            label.AddComponent<MeshRenderer>();
        }
        label.LocalPosition = new Vector3(-xcoord, ycoord, 0.1f);
        // "level" is turned half a turn; turning the label back makes it read upright, not mirrored.
        label.LocalEulerAngles = new Vector3(0, 180, 0);
        var pageNum = label.AddComponent<RegionNumberLabel>();
        pageNum.Number = num;
        pageNum.ColourNumber = colornum;
        pageNum.ShadowNumber = state.LabelOfColour[Math.Clamp(colornum, 0, state.LabelOfColour.Length - 1)] + 1;
        pageNum.ShowAfter = showAfter;
        pageNum.Size = scale * 0.8f * (big ? 1.7f : 1f);
        pageNum.Kind = big ? smallType : type;
    }
}
