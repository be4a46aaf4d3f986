using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class cf
{
    public Texture? tex;
    public Material? mat_menu, mat_menu2, mat_menu3, mat_menu4, mat_nums, mat_modes, mat_settings, mat_pages, mat_ad;
    public Material? mat_piece, mat_level_bg;
    public AudioClip? snd_banka, snd_button, snd_dot1, snd_dot2, snd_dot3, snd_dot4, snd_dot5;
    public AudioClip? snd_finish, snd_scena_false, snd_screenshot;
    public Font? fnt_def, fnt_sym, fnt_menu, fnt_menu2;

    /// <summary>(Re)loads every shared material, texture, sound and font; each build gets fresh copies.</summary>
    public void load_cache()
    {
        // Decoded one after another the sheets, sounds and fonts would hold the first frame for a
        // third of a second; side by side on the worker threads they take as long as the largest.
        // What the program decoded while the window opened (see Prepare) is taken as it is.
        string ad = gg.small() ? "menu.pak/ad_small" : "menu.pak/ad_big";
        Texture? settings = null, pages = null;
        Parallel.Invoke(
            () => settings = Resources.Take<Texture>(Decoded(Settings)) ?? DecodeTexture(Settings, FilterMode.Bilinear),
            () => pages = Resources.Take<Texture>(Decoded(Pages)) ?? DecodeTexture(Pages, FilterMode.Bilinear),
            () => tex = Resources.Take<Texture>(Decoded(Menu)) ?? DecodeTexture(Menu, FilterMode.Bilinear),
            () => Resources.Preload(SharedAssets(ad)));

        mat_modes = CopyMenu(5, Resources.Load<Texture>("menu.pak/modes"));
        mat_settings = CopyMenu(5, settings);
        mat_pages = CopyMenu(7, pages);
        mat_menu = CopyMenu(3, tex);
        mat_menu2 = CopyMenu(4, tex);
        mat_menu3 = CopyMenu(5, tex);
        mat_menu4 = CopyMenu(7, tex);
        mat_ad = CopyMenu(7, Resources.Load<Texture>(ad));
        mat_nums = CopyMenu(0, tex);
        mat_piece = Resources.Load<Material>("mat/piece")?.Clone();
        mat_level_bg = Resources.Load<Material>("mat/level-bg")?.Clone();

        snd_banka = Resources.Load<AudioClip>("sound.pak/banka");
        snd_button = Resources.Load<AudioClip>("sound.pak/button");
        snd_dot1 = Resources.Load<AudioClip>("sound.pak/dot1");
        snd_dot2 = Resources.Load<AudioClip>("sound.pak/dot2");
        snd_dot3 = Resources.Load<AudioClip>("sound.pak/dot3");
        snd_dot4 = Resources.Load<AudioClip>("sound.pak/dot4");
        snd_dot5 = snd_dot4;
        snd_finish = Resources.Load<AudioClip>("sound.pak/finish");
        snd_scena_false = Resources.Load<AudioClip>("sound.pak/scena_false");
        snd_screenshot = Resources.Load<AudioClip>("sound.pak/screenshot");

        fnt_def = Resources.Load<Font>("fonts/Arial");
        if (fnt_def != null)
        {
            var material = Resources.Load<Material>("fonts/Arial")?.Clone() ?? fnt_def.Material.Clone();
            material.MainTexture ??= fnt_def.Atlas;
            material.Color = Color.Black;
            fnt_def.Material = material;
        }
        fnt_sym = Resources.Load<Font>("fonts/symbols");
        if (fnt_sym != null)
        {
            var material = fnt_sym.Material.Clone();
            material.Color = Color.Black;
            fnt_sym.Material = material;
        }
        int fontQueue = fnt_def?.Material.RenderQueue ?? 0;
        fnt_menu = CopyFont(fnt_def, fontQueue + 7);
        fnt_menu2 = CopyFont(fnt_menu, fontQueue + 8);
    }

    private const string Settings = "menu.pak/settingsb", Pages = "menu.pak/pagesb", Menu = "menu.pak/menub";

    /// <summary>
    /// Decodes, side by side, what <see cref="load_cache"/> takes from the built-ins, into a store the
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

    // The built-ins load_cache takes, for loading side by side.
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
        var texture = Texture.FromPng(asset.bytes, asset.Name);
        // A damaged picture is a missing one: the game goes on without it, and the log says which.
        if (texture == null) Log.Warning($"Damaged image {asset.Name}: not a PNG this game reads.");
        else texture.Filter = filter;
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
