using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The component of the "level" child: serves page-change requests by fetching the page's pack
/// (when it does not hold it already), checking it and building the page, and plays the
/// completion bursts.
/// </summary>
public sealed partial class PageLoader : GameBehaviour
{
    public int LoadedPage = -1;
    public int LoadedMode = -1;
    public bool PackLoading;
    public bool BurstDone = true;

    /// <summary>The pack this loader took; its teardown unloads that one only.</summary>
    private ResourcePack? held;

    protected override void Update()
    {
        // A scene rebuild destroys this loader at the end of the frame; the new one serves the requests.
        if (GameObject.IsDestroyRequested) return;
        if (!PackLoading && State.PageChangeRequested && !DialogOpen())
            StartTask(LoadLevel(State.Page, Cache.Configuration.ActiveUser.PlayMode() == 2 ? 2 : 1));
        if (State.CelebrationBursts > 0 && BurstDone) StartTask(CelebrationBurst());
    }

    /// <summary>
    /// Loads page <paramref name="page"/> with hard-mode key <paramref name="hpage"/>. Whatever
    /// happens on the way, the load ends: a build that fails leaves an empty page, the request
    /// cleared and the loader ready for the next one.
    /// </summary>
    public IEnumerator<Wait?> LoadLevel(int page, int hpage)
    {
        PackLoading = true;
        bool built = false;
        try
        {
            foreach (var child in GameObject.Children.ToArray()) GameObject.World.Destroy(child);

            // A page whose pack is missing or damaged would stay empty, at every start when it is
            // the stored page, and its progress out of reach: the next page that reads is shown
            // instead, once round the book at most. The damaged page's record is untouched, and the
            // current page changes only once another page is built.
            int pages = PagesMenu.PagesInEdition(Edition);
            for (int tries = 1; ; tries++)
            {
                // A pack that is not there at all is passed over without waiting a frame for it.
                if ((page != LoadedPage || hpage != LoadedMode) && File.Exists(PackPath(World, page)))
                {
                    var request = TakeEarly(page) ?? Open(page);
                    yield return Wait.For(request);
                    if (request.Pack != null)
                    {
                        if (State.CurrentPagePack != null)
                        {
                            PlayBuilders.ShowPagePicture(Run, "", true);
                            State.CurrentPagePack.Unload(true);
                        }
                        State.CurrentPagePack = request.Pack;
                        held = request.Pack;
                        LoadedPage = page;
                        LoadedMode = hpage;
                        // The picture goes to the GPU now, while the page is empty, not in the frame that shows it.
                        if (PlayBuilders.PreparedPicture(request.Pack) is { } picture)
                        {
                            Resources.PrepareTexture(picture);
                            yield return null;
                        }
                    }
                }
                if (CheckPasses(page)) break;
                if (tries >= pages)
                {
                    Log.Error($"No page pack could be read; page {page} stays empty.");
                    break;
                }
                int next = page % pages + 1;
                Log.Warning($"Page {page} cannot be shown (its pack is missing or damaged); page {next} is shown instead.");
                page = next;
            }

            State.Page = page;
            State.PageChangeRequested = false;
            State.RegionTotal = 999;
            if (CheckPasses(page)) PlayBuilders.BuildPage(GameObject, page);
            built = true;
        }
        finally
        {
            if (!built) LeaveEmptyPage(page);
            State.PaletteChangeRequested = true;
            State.BrushClean = true;
            State.SelectedPot = -1;
            State.BrushColour = new Color32(255, 255, 255, State.BrushColour.A);
            Resources.UnloadUnusedAssets();
            PackLoading = false;
        }
    }

    // Half a page is worse than none: what was built goes, and nothing can complete it.
    private void LeaveEmptyPage(int page)
    {
        Log.Warning($"Page {page} could not be built; it stays empty.");
        foreach (var child in GameObject.Children.ToArray()) GameObject.World.Destroy(child);
        State.PageChangeRequested = false;
        State.RegionTotal = 999;
    }

    /// <summary>Starts reading the pack of the page the run starts on, so that it is there when the first build asks for it.</summary>
    public static void OpenEarly(GameRun run, int page) => run.EarlyPage = (page, Open(run.World, page));

    private PackRequest? TakeEarly(int page)
    {
        var taken = Run.EarlyPage;
        Run.EarlyPage = null;
        return taken is { } e && e.page == page ? e.request : null;
    }

    private PackRequest Open(int page) => Open(World, page);

    private static PackRequest Open(World world, int page) => world.Resources.OpenPackAsync(PackPath(world, page), PlayBuilders.PreparePage);

    private static string PackPath(World world, int page) => Path.Combine(world.Device.AssetsPath, PackFileName(page));

    /// <summary>The pack file of a page: "page" and the number, two digits for pages 1–9.</summary>
    public static string PackFileName(int page) =>
        "page" + (page is >= 1 and <= 9 ? "0" : "") + page.ToString(System.Globalization.CultureInfo.InvariantCulture) + ResourcePack.Extension;

    protected override void OnDestroy()
    {
        // The pack may already be the next loader's, taken in the frame this one was destroyed.
        if (held == null || State.CurrentPagePack != held) return;
        held.Unload(true);
        State.CurrentPagePack = null;
    }

    private bool CheckPasses(int page) =>
        PageCheck.Matches(State.CurrentPagePack?.Load<TextAsset>(PageTexts.CheckText)?.Text, Toolkit.ExpectedCheckText(Run, page));

    private bool DialogOpen() => GameObject.World.Find("menu") is { Children.Count: > 0 };
}
