using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// Loads the application pack once per run and makes the materials of its artwork: page
/// thumbnails, the button bar, the backdrop and the rating picture.
/// </summary>
public sealed class AssetsLoader : GameBehaviour
{
    public const string PackName = "app";

    public bool complete;
    public ResourcePack? app_bundle;
    public Material? mat_mode, mat_modec, mat_but, mat_fon, mat_rate;
    private bool started;

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        StartTask(Load());
    }

    /// <summary>Shows the outline thumbnails of play mode <paramref name="mode"/>.</summary>
    public void chmodetex(int mode) => mat_mode = cf.CopyMenu(5, app_bundle?.Load<Texture>("mode" + mode) ?? PlainArt.Tiles());

    protected override void OnDestroy()
    {
        app_bundle?.Unload(true);
        app_bundle = null;
    }

    private const string ButtonSheet = "interfaceb decoded";

    /// <summary>The built-in copy of the bar's atlas, shown when the pack's cannot be read.</summary>
    public const string BuiltinButtonSheet = "interface.pak/interfaceb";

    // The pictures the build takes from the pack, decoded side by side on the pack's worker, so the
    // frame that makes the materials only picks them up.
    private static Action<ResourcePack> PrepareFor(int mode, bool notched) => pack => Parallel.Invoke(
        () => pack.Load<Texture>("mode" + mode),
        () => pack.Load<Texture>("modec"),
        () => pack.Load<Texture>(notched ? "fonx" : "fon"),
        () => pack.Load<Texture>("rate"),
        () =>
        {
            if (cf.DecodeTexture(pack.Load<TextAsset>("interfaceb"), FilterMode.Bilinear) is { } sheet) pack.Keep(ButtonSheet, sheet);
        });

    private IEnumerator<Wait?> Load()
    {
        var file = Path.Combine(Device.assetsPath, PackName + ResourcePack.Extension);
        var request = Resources.OpenPackAsync(file, PrepareFor(cf.gg.user.mode(), cf.iphonex));
        yield return Wait.For(request);
        app_bundle = request.pack;
        // Without the pack the backdrop, the bar's buttons and the thumbnails have no art, but the
        // pages and the palette still work: the game goes on rather than wait for ever.
        if (app_bundle == null) Log.Error("The application pack could not be read: " + file);
        try
        {
            chmodetex(cf.gg.user.mode());
            mat_modec = cf.CopyMenu(6, app_bundle?.Load<Texture>("modec"));
            var buttons = app_bundle?.Kept<Texture>(ButtonSheet) ?? cf.DecodeTexture(app_bundle?.Load<TextAsset>("interfaceb"), FilterMode.Bilinear);
            // The bar is the way off a page: without the pack's art it takes the built-in copy, and
            // without that plain drawn faces, so that no button is ever invisible.
            if (buttons == null) Log.Warning("The bar's buttons are drawn from the built-in art: the pack's could not be read.");
            mat_but = cf.CopyMenu(0, buttons ?? Resources.Load<Texture>(BuiltinButtonSheet) ?? PlainArt.Buttons());
            mat_fon = Resources.Load<Material>("mat/fon")?.Clone();
            if (mat_fon != null) mat_fon.MainTexture = app_bundle?.Load<Texture>(cf.iphonex ? "fonx" : "fon") ?? PlainArt.Backdrop();
            mat_rate = cf.CopyMenu(5, app_bundle?.Load<Texture>("rate"));
        }
        finally
        {
            // Even a fault on the way must not leave the scene build waiting for ever.
            complete = true;
        }
    }
}
