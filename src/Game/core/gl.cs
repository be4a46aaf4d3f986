using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The running game's shared state: the page shown, the brush, the requests one component raises
/// and another serves in a later frame, and the label pools. Nothing here is stored.
/// </summary>
public static partial class gl
{
    /// <summary>The input methods; this game switches among Mouse, Controller and Touch.</summary>
    public enum Input
    {
        Mouse = 0,
        Controller = 1,
        Keyboard = 2,
        Touch = 3,
        AppleTVController = 4,
        ControllerEngine = 5,
    }

    public static Input input = Input.Mouse;
    public static float time;
    public static bool nado_meniat_scenu = true;
    public static int page = 1;
    public static ResourcePack? curent_bundle;
    public static bool change_colors;
    public static int colors_num;
    public static int[] colors_rand_pos = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];
    public static string[] colors_symbols = ["A", "B", "C", "D", "E", "F", "G", "H", "J", "K"];
    public static int set_quantity;
    public static int hint = -1;
    public static int finish_effect;

    public static List<string> PLUS_1 = new(), PLUS_2 = new(), PLUS_3 = new(), PLUS_4 = new(), PLUS_5 = new(),
        PLUS_6 = new(), PLUS_7 = new(), PLUS_8 = new(), PLUS_9 = new();
    public static List<string> MINUS_1 = new(), MINUS_2 = new(), MINUS_3 = new(), MINUS_4 = new(), MINUS_5 = new(),
        MINUS_6 = new(), MINUS_7 = new(), MINUS_8 = new(), MINUS_9 = new();
    public static List<string> PLUS_MINUS_1 = new(), PLUS_MINUS_2 = new(), PLUS_MINUS_3 = new(), PLUS_MINUS_4 = new(),
        PLUS_MINUS_5 = new(), PLUS_MINUS_6 = new(), PLUS_MINUS_7 = new(), PLUS_MINUS_8 = new(), PLUS_MINUS_9 = new();
    public static List<string> SYMBOLS = new();
    public static List<string> LETTERS = new();

    public static Color32 effect_base = new(234, 234, 234, 255);
    public static bool screenshot;
    public static int color_selected = -1;
    public static Color32 color = new(255, 255, 255, 255);
    public static bool brush_clean = true;
    public static bool delete_menu;
    /// <summary>The maker's home page; an outside link waits here for the parental gate.</summary>
    public static string url = GameSettings.HomePageUrl;
    public static bool url_rate;
    public static int kids_protect_attempt = 1;
    public static int admenu;
    public static bool lock_back;

    /// <summary>Puts every field back to its first value, as a fresh start of the program has them.</summary>
    internal static void ResetForNewRun()
    {
        input = Input.Mouse;
        time = 0;
        nado_meniat_scenu = true;
        page = 1;
        curent_bundle = null;
        change_colors = false;
        colors_num = 0;
        colors_rand_pos = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];
        colors_symbols = ["A", "B", "C", "D", "E", "F", "G", "H", "J", "K"];
        set_quantity = 0;
        hint = -1;
        finish_effect = 0;
        foreach (var pool in Pools()) pool.Clear();
        effect_base = new(234, 234, 234, 255);
        screenshot = false;
        color_selected = -1;
        color = new(255, 255, 255, 255);
        brush_clean = true;
        delete_menu = false;
        url = GameSettings.HomePageUrl;
        url_rate = false;
        kids_protect_attempt = 1;
        admenu = 0;
        lock_back = false;
    }

    private static IEnumerable<List<string>> Pools() =>
    [
        PLUS_1, PLUS_2, PLUS_3, PLUS_4, PLUS_5, PLUS_6, PLUS_7, PLUS_8, PLUS_9,
        MINUS_1, MINUS_2, MINUS_3, MINUS_4, MINUS_5, MINUS_6, MINUS_7, MINUS_8, MINUS_9,
        PLUS_MINUS_1, PLUS_MINUS_2, PLUS_MINUS_3, PLUS_MINUS_4, PLUS_MINUS_5, PLUS_MINUS_6, PLUS_MINUS_7, PLUS_MINUS_8, PLUS_MINUS_9,
        SYMBOLS, LETTERS,
    ];
}
