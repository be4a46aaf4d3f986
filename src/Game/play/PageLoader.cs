using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The component of the "level" child: serves page-change requests by fetching the page's pack
/// (when it does not hold it already), checking it and building the page, and plays the
/// completion bursts.
/// </summary>
public sealed partial class PageLoader : Component
{
    public int pack_loaded = -1;
    public int pack_loaded_mode = -1;
    public bool pack_is_loading;
    public bool finish_ie = true;

    /// <summary>The pack this loader took; its teardown unloads that one only.</summary>
    private ResourcePack? held;

    protected override void Update()
    {
        // A scene rebuild destroys this loader at the end of the frame; the new one serves the requests.
        if (gameObject.IsDestroyRequested) return;
        if (!pack_is_loading && gl.nado_meniat_scenu && !DialogOpen())
            StartTask(ch_lvl(gl.page, cf.gg.user.mode() == 2 ? 2 : 1));
        if (gl.finish_effect > 0 && finish_ie) StartTask(finish());
    }

    /// <summary>
    /// Loads page <paramref name="page"/> with hard-mode key <paramref name="hpage"/>. Whatever
    /// happens on the way, the load ends: a build that fails leaves an empty page, the request
    /// cleared and the loader ready for the next one.
    /// </summary>
    public IEnumerator<Wait?> ch_lvl(int page, int hpage)
    {
        pack_is_loading = true;
        bool built = false;
        try
        {
            foreach (var child in gameObject.Children.ToArray()) gameObject.World.Destroy(child);

            if (page != pack_loaded || hpage != pack_loaded_mode)
            {
                var request = TakeEarly(page) ?? Open(page);
                yield return Wait.For(request);
                if (request.pack != null)
                {
                    if (gl.curent_bundle != null)
                    {
                        ll.level_bg_v2("", true);
                        gl.curent_bundle.Unload(true);
                    }
                    gl.curent_bundle = request.pack;
                    held = request.pack;
                    pack_loaded = page;
                    pack_loaded_mode = hpage;
                    // The picture goes to the GPU now, while the page is empty, not in the frame that shows it.
                    if (ll.prepared_picture(request.pack) is { } picture)
                    {
                        Resources.PrepareTexture(picture);
                        yield return null;
                    }
                }
            }

            gl.nado_meniat_scenu = false;
            gl.set_quantity = 999;
            if (CheckPasses(page)) ll.load_page(gameObject, page);
            built = true;
        }
        finally
        {
            if (!built) LeaveEmptyPage(page);
            gl.change_colors = true;
            gl.brush_clean = true;
            gl.color_selected = -1;
            gl.color = new Color32(255, 255, 255, gl.color.a);
            Resources.UnloadUnusedAssets();
            pack_is_loading = false;
        }
    }

    // Half a page is worse than none: what was built goes, and nothing can complete it.
    private void LeaveEmptyPage(int page)
    {
        Log.Warning($"Page {page} could not be built; it stays empty.");
        foreach (var child in gameObject.Children.ToArray()) gameObject.World.Destroy(child);
        gl.nado_meniat_scenu = false;
        gl.set_quantity = 999;
    }

    // The first page's pack, read from the moment the game knows which page it is (see open_early).
    private static (int page, PackRequest request)? early;

    /// <summary>Starts reading the pack of the page the game starts on, so that it is there when the first build asks for it.</summary>
    public static void open_early(int page) => early = (page, Open(page));

    private static PackRequest? TakeEarly(int page)
    {
        var taken = early;
        early = null;
        return taken is { } e && e.page == page ? e.request : null;
    }

    private static PackRequest Open(int page) =>
        ResourcePack.OpenAsync(Path.Combine(Device.assetsPath, PackFileName(page)), ll.prepare_page);

    /// <summary>The pack file of a page: "page" and the number, two digits for pages 1–9.</summary>
    public static string PackFileName(int page) =>
        "page" + (page is >= 1 and <= 9 ? "0" : "") + page.ToString(System.Globalization.CultureInfo.InvariantCulture) + ResourcePack.Extension;

    protected override void OnDestroy()
    {
        // The pack may already be the next loader's, taken in the frame this one was destroyed.
        if (held == null || gl.curent_bundle != held) return;
        held.Unload(true);
        gl.curent_bundle = null;
    }

    private static bool CheckPasses(int page) =>
        PageCheck.Matches(gl.curent_bundle?.Load<TextAsset>(PageTexts.crc)?.text, l.get_crc(page));

    private bool DialogOpen() => gameObject.World.Find("menu") is { Children.Count: > 0 };
}
