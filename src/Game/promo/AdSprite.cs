using System.Reflection;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The front picture of a cross-promotion tile: every three seconds it fades in, over one second,
/// the edition's other picture over the one behind it, which then takes that picture, so the tile
/// alternates between its two pictures.
/// </summary>
public sealed class AdSprite : GameBehaviour
{
    /// <summary>The edition's product id.</summary>
    public int id;
    /// <summary>The picture variant this sprite shows, 1 or 2.</summary>
    public int ad = 1;
    /// <summary>The picture behind this one.</summary>
    public GameObject? bg;
    /// <summary>Seconds between cross-fades.</summary>
    public float change_time = 3;
    public bool change;
    public float change_timer;
    /// <summary>Cross-fades are timed.</summary>
    public bool tm = true;
    public float tm_timer;
    public DefaultMenu? menu;

    // The atlas records' names by product id: the theme of each edition.
    private static readonly Dictionary<int, string> Records = new()
    {
        [0] = "vyn_paintpots", [1] = "vyn_animals", [2] = "vyn_fairy", [3] = "vyn_sea", [4] = "vyn_dino",
        [5] = "vyn_space", [6] = "vyn_garden", [7] = "vyn_winter", [8] = "vyn_cars",
        [10] = "dots_zoo", [11] = "dots_farm", [12] = "dots_jungle", [13] = "dots_ocean",
        [20] = "mem_zoo", [21] = "mem_farm", [22] = "mem_jungle", [23] = "mem_ocean",
    };

    /// <summary>The atlas record of edition <paramref name="id"/>, variant <paramref name="ad"/>, in the current layout's atlas; the big atlas's first record for anything else.</summary>
    public static float[] get_uv(Config gg, int id, int ad)
    {
        if (!Records.TryGetValue(id, out var record) || ad is not (1 or 2)) return a_ad_big.vyn_paintpots_1;
        var atlas = gg.small() ? typeof(a_ad_small) : typeof(a_ad_big);
        return atlas.GetField(record + "_" + ad, BindingFlags.Public | BindingFlags.Static)?.GetValue(null) as float[] ?? a_ad_big.vyn_paintpots_1;
    }

    protected override void Start()
    {
        menu = GetComponent<DefaultMenuText>()?.menu;
        Show(false);
        l.chMeshColor(gameObject, new Color(1, 1, 1, 0));
        chbg();
        chtex();
    }

    protected override void Update()
    {
        if (menu is { delete: true }) return;
        float dt = Time.deltaTime;
        if (tm)
        {
            tm_timer += dt;
            if (tm_timer > change_time)
            {
                change = true;
                tm_timer = 0;
            }
        }
        if (!change) return;
        Show(true);
        change_timer += dt;
        l.chMeshColor(gameObject, new Color(1, 1, 1, Math.Min(change_timer, 1)));
        if (change_timer < 1) return;
        chbg();
        chtex();
        Show(false);
        l.chMeshColor(gameObject, new Color(1, 1, 1, 0));
        change = false;
        change_timer = 0;
    }

    /// <summary>Switches this sprite to the other picture.</summary>
    public void chtex()
    {
        ad = ad == 1 ? 2 : 1;
        l.uv_qremap(gameObject, get_uv(cf.gg, id, ad));
    }

    /// <summary>The picture behind shows this sprite's variant.</summary>
    public void chbg()
    {
        if (bg != null) l.uv_qremap(bg, get_uv(cf.gg, id, ad));
    }

    private void Show(bool visible)
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Enabled = visible;
    }
}
