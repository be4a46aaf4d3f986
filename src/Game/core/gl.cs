using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// One run's shared state: the page shown, the brush, the requests one component raises and
/// another serves in a later frame, and the label pools. Each run has its own (see
/// <see cref="GameRun"/>), starting from the values below; nothing here is stored.
/// </summary>
public sealed partial class gl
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

    public Input input = Input.Mouse;
    public float time;
    public bool nado_meniat_scenu = true;
    public int page = 1;
    public ResourcePack? curent_bundle;
    public bool change_colors;
    public int colors_num;
    public int[] colors_rand_pos = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];
    public string[] colors_symbols = ["A", "B", "C", "D", "E", "F", "G", "H", "J", "K"];
    public int set_quantity;
    public int hint = -1;
    public int finish_effect;

    public List<string> PLUS_1 = new(), PLUS_2 = new(), PLUS_3 = new(), PLUS_4 = new(), PLUS_5 = new(),
        PLUS_6 = new(), PLUS_7 = new(), PLUS_8 = new(), PLUS_9 = new();
    public List<string> MINUS_1 = new(), MINUS_2 = new(), MINUS_3 = new(), MINUS_4 = new(), MINUS_5 = new(),
        MINUS_6 = new(), MINUS_7 = new(), MINUS_8 = new(), MINUS_9 = new();
    public List<string> PLUS_MINUS_1 = new(), PLUS_MINUS_2 = new(), PLUS_MINUS_3 = new(), PLUS_MINUS_4 = new(),
        PLUS_MINUS_5 = new(), PLUS_MINUS_6 = new(), PLUS_MINUS_7 = new(), PLUS_MINUS_8 = new(), PLUS_MINUS_9 = new();
    public List<string> SYMBOLS = new();
    public List<string> LETTERS = new();

    public Color32 effect_base = new(234, 234, 234, 255);
    public bool screenshot;
    public int color_selected = -1;
    public Color32 color = new(255, 255, 255, 255);
    public bool brush_clean = true;
    public bool delete_menu;
    /// <summary>The maker's home page; an outside link waits here for the parental gate.</summary>
    public string url = GameSettings.HomePageUrl;
    public bool url_rate;
    public int kids_protect_attempt = 1;
    public int admenu;
    public bool lock_back;
}
