using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Builds a page from the current page pack: its picture, its palette and its regions with their labels.</summary>
public static partial class ll
{
    /// <summary>Builds page <paramref name="page"/> under <paramref name="r"/> from the held pack.</summary>
    public static void load_page(GameObject r, int page)
    {
        var run = GameRun.Of(r);
        var gl = run.gl;
        var cf = run.cf;
        var pack = gl.curent_bundle;
        if (pack == null) return;
        cf.gg.set_page(page);
        level_bg_v2(run, "", false);

        int mode = cf.gg.user.mode();
        var palette = ColorsText.Parse(pack.Load<TextAsset>(PageTexts.colors)?.text);
        int n = PackText.Lines(pack.Load<TextAsset>(PageTexts.colors)?.text ?? "").Length - 1;
        gl.colors_num = n;
        get_colors_rand(run, n, cf.gg.user.numbers_mode(), mode, cf.gg.s.get_lang());
        if (cf.gg.user.is_vyn())
            for (int i = 0; i < palette.colors.Count; i++)
                cf.gg.set_const_color(i, palette.colors[i].r, palette.colors[i].g, palette.colors[i].b);

        bool layered = PageTexts.IsLayered(mode);
        var text = pack.Load<TextAsset>(PageTexts.RegionsFor(mode))?.text;
        var list = RegionsText.Parse(text, layered);
        var header = list.header;
        // A list cut short of what its header announces is not built at all.
        if (text == null || PackText.Lines(text).Length - 1 < header.total) return;
        if (layered)
        {
            var changer = l.addObj(r, "bg_changer", 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<PageBg>();
            changer.bg2 = list.ShowAfter(1);
            changer.bg3 = list.ShowAfter(2);
        }
        // A damaged line loses only its own region; the page counts what was built, so it can still be finished.
        gl.set_quantity = list.regions.Count;

        foreach (var region in list.regions)
        {
            var layer = list.LayerOf(region);
            create_page_element_v2_f(r, region.name, region.num + layer.number_offset, region.colornum, 0,
                region.xcoord, region.ycoord, region.smallflag, region.type, region.scale, region.small_type,
                region.bigconected, layer.show_after, layer.layer, region.con_col, region.con_col_small);
        }
    }

    /// <summary>
    /// Decodes the page picture while the pack is read, off the main thread: the 2048-texel sheet
    /// takes longer to decode than a frame lasts.
    /// </summary>
    public static void prepare_page(ResourcePack pack)
    {
        if (cf.DecodeTexture(pack.Load<TextAsset>("page"), FilterMode.Bilinear) is { } sheet) pack.Keep(PagePicture, sheet);
    }

    private const string PagePicture = "page picture";

    /// <summary>The page picture <see cref="prepare_page"/> decoded, or null.</summary>
    public static Texture? prepared_picture(ResourcePack pack) => pack.Kept<Texture>(PagePicture);

    /// <summary>
    /// Puts the void texture on the page plane (<paramref name="def"/> true), or the pack's picture
    /// sheet cut to the part the play mode shows.
    /// </summary>
    public static void level_bg_v2(GameRun run, string texture, bool def)
    {
        var gl = run.gl;
        var cf = run.cf;
        var bg = run.World.Find("bg-level");
        if (bg == null) return;
        if (def)
        {
            var renderer = bg.GetComponent<MeshRenderer>();
            if (renderer?.material != null) renderer.material.MainTexture = run.World.Resources.Load<Texture>("interface.pak/void");
            return;
        }
        var pack = gl.curent_bundle;
        var sheet = pack?.Kept<Texture>(PagePicture) ?? cf.DecodeTexture(pack?.Load<TextAsset>("page"), FilterMode.Bilinear);
        var own = bg.GetComponent<MeshRenderer>()?.material;
        if (own != null) own.MainTexture = sheet;
        int mode = cf.gg.user.mode();
        l.uv_qremap(bg, mode switch { 2 => a.vyn_page.page_h, 4 or 5 => a.vyn_page.page_l1, _ => a.vyn_page.page_p });
    }

    /// <summary>Builds region "el" + <paramref name="num"/> and, where it carries one, its label "num" + <paramref name="num"/>.</summary>
    public static void create_page_element_v2_f(GameObject r, string name, int num, int colornum, int newnums,
        float xcoord, float ycoord, int smallflag, int type, float scale, int small_type, int bigconected,
        int show_after, int level, int con_col, int con_col_small)
    {
        var run = GameRun.Of(r);
        var gl = run.gl;
        var cf = run.cf;
        float z = level switch { 1 => 0.005f, 2 => 0.01f, _ => 0f };
        var el = l.addObj(r, "el" + num, 0, 0, z, 90, 0, 0, 1, 1, 1);
        el.Layer = 8;
        el.IsStatic = true;
        bool big = cf.gg.user.big_nums() == 1;
        bool numbered = cf.gg.user.is_vyn();
        var element = el.AddComponent<PageElement>();
        element.num = num;
        element.color_num = colornum;
        element.show_after = show_after;
        element.smallflag = numbered ? (big ? smallflag : bigconected) : (big ? con_col_small : con_col);
        l.addMeshCol(el, name, 1);
        l.addShMat(el, cf.g.mat_piece);

        int mode = cf.gg.user.mode();
        if (colornum == 9 || mode is 3 or 5 || (big && smallflag != 0) || (!big && bigconected != 0)) return;

        int kind = cf.gg.user.numbers_mode();
        GameObject label;
        if (kind is 6 or 7)
        {
            label = new GameObject("num" + num, r);
        }
        else
        {
            label = new GameObject("num" + num, r);
            l.addShMesh(label, Mesh.Quad());
            label.AddComponent<MeshRenderer>();
        }
        label.LocalPosition = new Vector3(-xcoord, ycoord, 0.1f);
        // "level" is turned half a turn; turning the label back makes it read upright, not mirrored.
        label.LocalEulerAngles = new Vector3(0, 180, 0);
        var pageNum = label.AddComponent<PageNum>();
        pageNum.num = num;
        pageNum.colornum = colornum;
        pageNum.shadownum = gl.colors_rand_pos[Math.Clamp(colornum, 0, gl.colors_rand_pos.Length - 1)] + 1;
        pageNum.show_after = show_after;
        pageNum.size = scale * 0.8f * (big ? 1.7f : 1f);
        pageNum.type = big ? small_type : type;
    }
}
