using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class ResourceCache
{
    public Texture? MenuTexture;
    public Material? MenuMaterial, MenuMaterial2, MenuMaterial3, MenuMaterial4, LabelMaterial, ModesMaterial, SettingsMaterial, PagesMaterial, AdMaterial;
    public Material? RegionMaterial, LineArtMaterial;
    public AudioClip? PotSound, ButtonSound, TapSound1, TapSound2, TapSound3, TapSound4, TapSound5;
    public AudioClip? FinishSound, WrongSound, ScreenshotSound;
    public Font? TextFont, SymbolFont, MenuFont, MenuFont2;

    /// <summary>(Re)loads every shared material, texture, sound and font; each build gets fresh copies.</summary>
    public void LoadShared()
    {
        // Decoded one after another the sheets, sounds and fonts would hold the first frame for a
        // third of a second; side by side on the worker threads they take as long as the largest.
        // What the program decoded while the window opened (see Prepare) is taken as it is.
        string ad = Configuration.SmallLayout() ? "menu.pak/ad_small" : "menu.pak/ad_big";
        Texture? settings = null, pages = null;
        Parallel.Invoke(
            () => settings = Resources.Take<Texture>(Decoded(Settings)) ?? DecodeTexture(Settings, FilterMode.Bilinear),
            () => pages = Resources.Take<Texture>(Decoded(Pages)) ?? DecodeTexture(Pages, FilterMode.Bilinear),
            () => MenuTexture = Resources.Take<Texture>(Decoded(Menu)) ?? DecodeTexture(Menu, FilterMode.Bilinear),
            () => Resources.Preload(SharedAssets(ad)));
        // Uploaded now rather than when a dialog first shows them, so that their texels, which are
        // only drawn, are not kept in memory beside the graphics driver's copy until then.
        foreach (var sheet in new[] { settings, pages, MenuTexture })
            if (sheet != null) Resources.PrepareTexture(sheet);

        ModesMaterial = CopyMenu(5, Resources.Load<Texture>("menu.pak/modes"));
        SettingsMaterial = CopyMenu(5, settings);
        PagesMaterial = CopyMenu(7, pages);
        MenuMaterial = CopyMenu(3, MenuTexture);
        MenuMaterial2 = CopyMenu(4, MenuTexture);
        MenuMaterial3 = CopyMenu(5, MenuTexture);
        MenuMaterial4 = CopyMenu(7, MenuTexture);
        AdMaterial = CopyMenu(7, Resources.Load<Texture>(ad));
        LabelMaterial = CopyMenu(0, MenuTexture);
        RegionMaterial = Resources.Load<Material>("mat/piece")?.Clone();
        LineArtMaterial = Resources.Load<Material>("mat/level-bg")?.Clone();

        PotSound = Resources.Load<AudioClip>("sound.pak/banka");
        ButtonSound = Resources.Load<AudioClip>("sound.pak/button");
        TapSound1 = Resources.Load<AudioClip>("sound.pak/dot1");
        TapSound2 = Resources.Load<AudioClip>("sound.pak/dot2");
        TapSound3 = Resources.Load<AudioClip>("sound.pak/dot3");
        TapSound4 = Resources.Load<AudioClip>("sound.pak/dot4");
        TapSound5 = TapSound4;
        FinishSound = Resources.Load<AudioClip>("sound.pak/finish");
        WrongSound = Resources.Load<AudioClip>("sound.pak/scena_false");
        ScreenshotSound = Resources.Load<AudioClip>("sound.pak/screenshot");

        TextFont = Resources.Load<Font>("fonts/Arial");
        if (TextFont != null)
        {
            var material = Resources.Load<Material>("fonts/Arial")?.Clone() ?? TextFont.Material.Clone();
            material.MainTexture ??= TextFont.Atlas;
            material.Color = Color.Black;
            TextFont.Material = material;
        }
        SymbolFont = Resources.Load<Font>("fonts/symbols");
        if (SymbolFont != null)
        {
            var material = SymbolFont.Material.Clone();
            material.Color = Color.Black;
            SymbolFont.Material = material;
        }
        int fontQueue = TextFont?.Material.RenderQueue ?? 0;
        MenuFont = CopyFont(TextFont, fontQueue + 7);
        MenuFont2 = CopyFont(MenuFont, fontQueue + 8);
    }

    private const string Settings = "menu.pak/settingsb", Pages = "menu.pak/pagesb", Menu = "menu.pak/menub";

    /// <summary>
    /// Decodes, side by side, what <see cref="LoadShared"/> takes from the built-ins, into a store the
    /// engine has yet to start with: the program runs it while the window opens.
    /// </summary>
    public static void Prepare(ResourceStore store)
    {
        Parallel.Invoke(
            () => Keep(store, Settings),
            () => Keep(store, Pages),
            () => Keep(store, Menu),
            () => store.Preload(SharedAssets("menu.pak/ad_big")));
    }

    private static void Keep(ResourceStore store, string path)
    {
        if (DecodeTexture(store.Load<TextAsset>(path), FilterMode.Bilinear) is { } texture) store.Keep(Decoded(path), texture);
    }

    private static string Decoded(string path) => path + " decoded";

    // The built-ins LoadShared takes, for loading side by side.
    private static (string, Type)[] SharedAssets(string ad) =>
    [
        ("menu.pak/modes", typeof(Texture)), (ad, typeof(Texture)),
        ("mat/menu", typeof(Material)), ("mat/piece", typeof(Material)), ("mat/level-bg", typeof(Material)),
        ("sound.pak/banka", typeof(AudioClip)), ("sound.pak/button", typeof(AudioClip)), ("sound.pak/dot1", typeof(AudioClip)),
        ("sound.pak/dot2", typeof(AudioClip)), ("sound.pak/dot3", typeof(AudioClip)), ("sound.pak/dot4", typeof(AudioClip)),
        ("sound.pak/finish", typeof(AudioClip)), ("sound.pak/scena_false", typeof(AudioClip)), ("sound.pak/screenshot", typeof(AudioClip)),
        ("fonts/Arial", typeof(Font)), ("fonts/Arial", typeof(Material)), ("fonts/symbols", typeof(Font)),
    ];

    /// <summary>A copy of the built-in "mat/menu" with the texture and its queue raised by <paramref name="queue"/>.</summary>
    internal Material? CopyMenu(int queue, Texture? texture)
    {
        var copy = Resources.Load<Material>("mat/menu")?.Clone();
        if (copy == null) return null;
        copy.MainTexture = texture;
        copy.RenderQueue += queue;
        return copy;
    }

    /// <summary>A texture decoded from the image held in a binary text asset; it takes the image's own size.</summary>
    internal static Texture? DecodeTexture(TextAsset? asset, FilterMode filter)
    {
        if (asset == null) return null;
        var texture = Texture.FromPng(asset.Bytes, asset.Name);
        // A damaged picture is a missing one: the game goes on without it, and the log says which.
        if (texture == null) Log.Warning($"Damaged image {asset.Name}: not a PNG this game reads.");
        else
        {
            texture.Filter = filter;
            // Atlases and page pictures are only drawn, never read back.
            texture.Readable = false;
        }
        return texture;
    }

    private Texture? DecodeTexture(string path, FilterMode filter) => DecodeTexture(Resources.Load<TextAsset>(path), filter);

    private static Font? CopyFont(Font? source, int renderQueue)
    {
        if (source == null) return null;
        var copy = source.Copy();
        copy.Material.Color = Color.White;
        copy.Material.RenderQueue = renderQueue;
        return copy;
    }
}
