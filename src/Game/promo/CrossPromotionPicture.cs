using System.Reflection;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The front picture of a cross-promotion tile: every three seconds it fades in, over one second,
/// the edition's other picture over the one behind it, which then takes that picture, so the tile
/// alternates between its two pictures.
/// </summary>
public sealed class CrossPromotionPicture : GameBehaviour
{
    /// <summary>The edition's product id.</summary>
    public int Id;
    /// <summary>The picture variant this sprite shows, 1 or 2.</summary>
    public int Variant = 1;
    /// <summary>The picture behind this one.</summary>
    public GameObject? Behind;
    /// <summary>Seconds between cross-fades.</summary>
    public float ChangeInterval = 3;
    public bool Changing;
    public float ChangeTimer;
    /// <summary>Cross-fades are timed.</summary>
    public bool Timed = true;
    public float TimedTimer;
    public DialogAnimator? Dialog;

    // The atlas records' names by product id: the theme of each edition.
    private static readonly Dictionary<int, string> Records = new()
    {
        [0] = "vyn_paintpots", [1] = "vyn_animals", [2] = "vyn_fairy", [3] = "vyn_sea", [4] = "vyn_dino",
        [5] = "vyn_space", [6] = "vyn_garden", [7] = "vyn_winter", [8] = "vyn_cars",
        [10] = "dots_zoo", [11] = "dots_farm", [12] = "dots_jungle", [13] = "dots_ocean",
        [20] = "mem_zoo", [21] = "mem_farm", [22] = "mem_jungle", [23] = "mem_ocean",
    };

    /// <summary>The atlas record of edition <paramref name="id"/>, variant <paramref name="ad"/>, in the current layout's atlas; the big atlas's first record for anything else.</summary>
    public static float[] Entry(Config gg, int id, int ad)
    {
        if (!Records.TryGetValue(id, out var record) || ad is not (1 or 2)) return BigAdAtlas.vyn_paintpots_1;
        var atlas = gg.SmallLayout() ? typeof(SmallAdAtlas) : typeof(BigAdAtlas);
        return atlas.GetField(record + "_" + ad, BindingFlags.Public | BindingFlags.Static)?.GetValue(null) as float[] ?? BigAdAtlas.vyn_paintpots_1;
    }

    protected override void Start()
    {
        Dialog = GetComponent<FaceFade>()?.Dialog;
        Show(false);
        Toolkit.SetMeshColour(GameObject, new Color(1, 1, 1, 0));
        ShowBehind();
        SwitchPicture();
    }

    protected override void Update()
    {
        if (Dialog is { Closing: true }) return;
        float dt = Time.DeltaTime;
        if (Timed)
        {
            TimedTimer += dt;
            if (TimedTimer > ChangeInterval)
            {
                Changing = true;
                TimedTimer = 0;
            }
        }
        if (!Changing) return;
        Show(true);
        ChangeTimer += dt;
        Toolkit.SetMeshColour(GameObject, new Color(1, 1, 1, Math.Min(ChangeTimer, 1)));
        if (ChangeTimer < 1) return;
        ShowBehind();
        SwitchPicture();
        Show(false);
        Toolkit.SetMeshColour(GameObject, new Color(1, 1, 1, 0));
        Changing = false;
        ChangeTimer = 0;
    }

    /// <summary>Switches this sprite to the other picture.</summary>
    public void SwitchPicture()
    {
        Variant = Variant == 1 ? 2 : 1;
        Toolkit.ShowAtlasEntry(GameObject, Entry(Cache.Configuration, Id, Variant));
    }

    /// <summary>The picture behind shows this sprite's variant.</summary>
    public void ShowBehind()
    {
        if (Behind != null) Toolkit.ShowAtlasEntry(Behind, Entry(Cache.Configuration, Id, Variant));
    }

    private void Show(bool visible)
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Enabled = visible;
    }
}
