using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// Loads the application pack once per run and makes the materials of its artwork: page
/// thumbnails, the button bar, the backdrop and the rating picture.
/// </summary>
public sealed class AppPackLoader : GameBehaviour
{
    public const string PackName = "app";

    public bool Complete;
    public ResourcePack? Pack;
    public Material? ThumbnailMaterial, ColouredThumbnailMaterial, BarMaterial, BackdropMaterial, RatingMaterial;
    private bool started;

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        StartTask(Load());
    }

    /// <summary>Shows the outline thumbnails of play mode <paramref name="mode"/>.</summary>
    public void ShowModeThumbnails(int mode) => ThumbnailMaterial = Cache.CopyMenu(5, Pack?.Load<Texture>("mode" + mode) ?? PlainArt.Tiles());

    protected override void OnDestroy()
    {
        Pack?.Unload(true);
        Pack = null;
    }

    private const string ButtonSheet = "interfaceb decoded";

    /// <summary>The built-in copy of the bar's atlas, shown when the pack's cannot be read.</summary>
    public const string BuiltinButtonSheet = "interface.pak/interfaceb";

    // The pictures the build takes from the pack, decoded side by side on the pack's worker, so the
    // frame that makes the materials only picks them up.
    private static Action<ResourcePack> PrepareFor(int mode, bool notched) => pack => Parallel.Invoke(
        () => DrawnOnly(pack.Load<Texture>("mode" + mode)),
        () => DrawnOnly(pack.Load<Texture>("modec")),
        () => DrawnOnly(pack.Load<Texture>(notched ? "fonx" : "fon")),
        () => DrawnOnly(pack.Load<Texture>("rate")),
        () =>
        {
            if (ResourceCache.DecodeTexture(pack.Load<TextAsset>("interfaceb"), FilterMode.Bilinear) is { } sheet) pack.Keep(ButtonSheet, sheet);
        });

    // The backdrop and the thumbnail sheets are only drawn: their texels need not stay after upload.
    private static void DrawnOnly(Texture? texture)
    {
        if (texture != null) texture.Readable = false;
    }

    private IEnumerator<Wait?> Load()
    {
        var file = Path.Combine(Device.AssetsPath, PackName + ResourcePack.Extension);
        var request = Resources.OpenPackAsync(file, PrepareFor(Cache.Configuration.ActiveUser.PlayMode(), Cache.NotchedLayout));
        yield return Wait.For(request);
        Pack = request.Pack;
        // Without the pack the backdrop, the bar's buttons and the thumbnails have no art, but the
        // pages and the palette still work: the game goes on rather than wait for ever.
        if (Pack == null) Log.Error("The application pack could not be read: " + file);
        try
        {
            ShowModeThumbnails(Cache.Configuration.ActiveUser.PlayMode());
            ColouredThumbnailMaterial = Cache.CopyMenu(6, Pack?.Load<Texture>("modec"));
            var buttons = Pack?.Kept<Texture>(ButtonSheet) ?? ResourceCache.DecodeTexture(Pack?.Load<TextAsset>("interfaceb"), FilterMode.Bilinear);
            // The bar is the way off a page: without the pack's art it takes the built-in copy, and
            // without that plain drawn faces, so that no button is ever invisible.
            if (buttons == null) Log.Warning("The bar's buttons are drawn from the built-in art: the pack's could not be read.");
            BarMaterial = Cache.CopyMenu(0, buttons ?? Resources.Load<Texture>(BuiltinButtonSheet) ?? PlainArt.Buttons());
            BackdropMaterial = Resources.Load<Material>("mat/fon")?.Clone();
            if (BackdropMaterial != null) BackdropMaterial.MainTexture = Pack?.Load<Texture>(Cache.NotchedLayout ? "fonx" : "fon") ?? PlainArt.Backdrop();
            RatingMaterial = Cache.CopyMenu(5, Pack?.Load<Texture>("rate"));
        }
        finally
        {
            // Even a fault on the way must not leave the scene build waiting for ever.
            Complete = true;
        }
    }
}
