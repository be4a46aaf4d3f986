using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The palette on the scene child "colors": builds one pot per colour of the page (or the fixed
/// free set) whenever the palette is asked to rebuild, after every page load.
/// </summary>
public sealed class PaletteBuilder : GameBehaviour
{
    public bool Shown;
    public Mesh? BandMesh;
    public Mesh? PotMesh;
    public Material? PotMaterial;
    public Material? LabelMaterial;

    public static float[][][] PotPositions => PaletteLayout.PotPositions;
    public static float[][][] SmallPotPositions => PaletteLayout.SmallPotPositions;

    private bool small;

    protected override void Start()
    {
        small = Cache.Configuration.SmallLayout();
        PotMesh = Resources.Load<Mesh>(small ? "interface.pak/banka-white" : "interface.pak/tubik-white");
        BandMesh = Resources.Load<Mesh>(small ? "interface.pak/banka-color" : "interface.pak/tubik-color");
        PotMaterial = Resources.Load<Material>("mat/pot")?.Clone();
        LabelMaterial = Resources.Load<Material>("mat/level-bg")?.Clone();
        if (LabelMaterial != null)
        {
            LabelMaterial.MainTexture = Cache.Instance.MenuTexture;
            LabelMaterial.RenderQueue -= 1;
        }
    }

    protected override void Update()
    {
        if (!State.PaletteChangeRequested) return;
        State.PaletteChangeRequested = false;
        if (Shown)
            foreach (var child in GameObject.Children.ToArray()) GameObject.World.Destroy(child);
        Shown = true;
        if (Cache.Configuration.PlayMode() is 3 or 5) BuildFreePots();
        else BuildPots();
    }

    /// <summary>One labelled pot per colour of the page; shuffled label kinds shuffle the colours behind the labels.</summary>
    public void BuildPots()
    {
        int n = Math.Min(State.ColourCount, 9);
        if (n <= 0) return;
        bool shuffled = Cache.Configuration.LabelKind() is >= 3 and <= 7;
        var row = (small ? SmallPotPositions : PotPositions)[n - 1];
        for (int s = 0; s < n; s++)
        {
            int p = shuffled ? State.LabelOfColour[s] : s;
            // Before the page's shuffle is drawn the table may not fit the palette; stand in order then.
            if (p < 0 || p >= n) p = s;
            var at = row[p];
            BuildPot(s, at[0], at[1], at[2], Cache.Configuration.SlotColour(s), 2, p);
        }
    }

    /// <summary>The fixed free-colouring set; it becomes the page's free colour set, which the user may edit.</summary>
    public void BuildFreePots()
    {
        var slots = small ? PaletteLayout.SmallFreeSlots : PaletteLayout.FREE;
        State.ColourCount = slots.Length;
        for (int s = 0; s < slots.Length; s++)
        {
            var slot = slots[s];
            Cache.Configuration.SetPageColour(s, slot.R, slot.G, slot.B);
            BuildPot(s, slot.X, slot.Y, slot.Z, Cache.Configuration.SlotColour(s), 1, 0);
        }
    }

    /// <summary>Builds pot <paramref name="number"/>: body, label (numbered pots), the tappable coloured part, bubbles, band.</summary>
    public void BuildPot(int number, float x, float y, float z, Color32 color, int mode, int labelName)
    {
        var rotation = small ? new Vector3(40, 180, x < 0 ? 40 : -40)
            : mode == 2 ? new Vector3(36.553f, 160, 70.428f)
            : new Vector3(39.716f, 89.14f, -35.708f);

        var pot = Toolkit.AddObject(GameObject, "color" + number, x, y, -z, rotation.X, rotation.Y, rotation.Z, 1, 1, 1);
        pot.Layer = 8;
        if (PotMesh != null) Toolkit.AddSharedMesh(pot, PotMesh);
        Toolkit.AddSharedMaterial(pot, PotMaterial);

        int kind = Cache.Configuration.LabelKind();
        var label = mode == 2 && kind != 2 ? AddLabel(pot, x, kind, labelName) : null;

        var part = Toolkit.AddTemplate(pot, small ? "interface.pak/banka-col" : "interface.pak/tubik-col");
        var colorPot = part.AddComponent<ColorPot>();
        colorPot.Number = number;
        colorPot.Colour = color;
        colorPot.Root = pot;
        colorPot.Label = label;
        // The tick and the shape mark sit on the label's plane: on the label, or where it would be.
        bool marked = Cache.Configuration.Shared.ShapeMarks && !(mode == 2 && kind == 7);
        var place = label ?? (mode == 2 || marked ? LabelPlace(pot, x, mode == 2 ? labelName : 0) : null);
        if (mode == 2) colorPot.Tick = AddTick(place!);
        // Symbol labels already name their colour by a shape.
        if (marked) AddMark(place!, number);

        var bubble = Toolkit.AddTemplate(GameObject, small ? "interface.pak/banka-effect" : "interface.pak/tubik-effect");
        bubble.Name = "bubble" + number;
        bubble.LocalPosition = new Vector3(x, y, -z);
        bubble.LocalEulerAngles = rotation;
        PotTurn.TurnAndAdvance(bubble, -90f, small ? 1.8f : 2.55f);
        colorPot.Bubbles = bubble.GetComponentInChildren<ParticleEffect>();

        var lenta = Toolkit.AddObject(pot, "lenta", 0, 0, 0, 0, 0, 0, 1, 1, 1);
        lenta.Layer = 8;
        if (BandMesh != null) Toolkit.AddSharedMesh(lenta, BandMesh);
        var band = lenta.AddComponent<MeshRenderer>();
        if (PotMaterial != null)
        {
            band.Material = PotMaterial;
            band.Material!.Color = color;
        }
        colorPot.Band = lenta;

        pot.LocalScale = new Vector3(0.05f, 0.05f, 0.05f);
    }

    /// <summary>The menu-atlas entry of label <paramref name="num"/>: its own digit for 1–9, the blank tag otherwise.</summary>
    public static float[] LabelEntry(int num) => num switch
    {
        1 => DialogAtlas.pot_num_1,
        2 => DialogAtlas.pot_num_2,
        3 => DialogAtlas.pot_num_3,
        4 => DialogAtlas.pot_num_4,
        5 => DialogAtlas.pot_num_5,
        6 => DialogAtlas.pot_num_6,
        7 => DialogAtlas.pot_num_7,
        8 => DialogAtlas.pot_num_8,
        9 => DialogAtlas.pot_num_9,
        _ => DialogAtlas.pot_num_10,
    };

    // The tick of a finished colour sits by the label (above it on the small layout's jars), hidden until then.
    private GameObject AddTick(GameObject place)
    {
        var tick = small
            ? Toolkit.AddObject(place, "tick", 0, 0.95f, -0.01f, 0, 0, 0, 0.7f, 0.7f, 1)
            : Toolkit.AddObject(place, "tick", -0.9f, 0.5f, -0.01f, 0, 0, 0, 1.25f, 1.25f, 1);
        Toolkit.AddSharedMesh(tick, Toolkit.CreatePlaneMesh(1, 1, 0, 0, 0));
        Toolkit.AddSharedMaterial(tick, LabelMaterial);
        Toolkit.ShowAtlasEntry(tick, DialogAtlas.set_checked);
        tick.SetActive(false);
        return tick;
    }

    // The pot's shape mark, beside its label towards the pot's body (free pots have none, so there it stands alone).
    private void AddMark(GameObject place, int slot)
    {
        var mark = Toolkit.AddObject(place, "mark", 1.05f, 0, -0.01f, 0, 0, 0, 0.16f, 0.16f, 1);
        var text = mark.AddComponent<TextMesh>();
        text.Font = Cache.Instance.SymbolFont;
        if (Cache.Instance.SymbolFont != null) text.SharedMaterial = Cache.Instance.SymbolFont.Material;
        text.Color = Color.Black;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Text = RegionNumberLabel.ShapeMark(slot);
    }

    // Where a pot's label stands, for the pots that show none.
    private GameObject LabelPlace(GameObject pot, float x, int labelName) => small
        ? Toolkit.AddObject(pot, "label-place", 0, 0.156f, 1.27f, 7, 180, x < 0 ? 15 : -15, 1.5f, 1.5f, 1)
        : Toolkit.AddObject(pot, "label-place", 0.277f + 0.024777777f * labelName, 0.9f, 0.478f, 0, 216, 79, 0.75f, 0.75f, 1);

    private GameObject AddLabel(GameObject pot, float x, int kind, int labelName)
    {
        var label = small
            ? Toolkit.AddObject(pot, "label", 0, 0.156f, 1.27f, 7, 180, x < 0 ? 15 : -15, 1.5f, 1.5f, 1)
            : Toolkit.AddObject(pot, "label", 0.277f + 0.024777777f * labelName, 0.9f, 0.478f, 0, 216, 79, 0.75f, 0.75f, 1);
        Toolkit.AddSharedMesh(label, Toolkit.CreatePlaneMesh(1, 1, 0, 0, 0));
        Toolkit.AddSharedMaterial(label, LabelMaterial);
        if (kind is 6 or 7)
        {
            Toolkit.ShowAtlasEntry(label, LabelEntry(10));
            var font = kind == 6 ? Cache.Instance.TextFont : Cache.Instance.SymbolFont;
            var text = Toolkit.AddObject(label, "text", 0, 0, 0, 0, 0, 0, 0.135f, 0.135f, 1).AddComponent<TextMesh>();
            text.Font = font;
            if (font != null) text.SharedMaterial = font.Material;
            text.Color = Color.Black;
            text.Anchor = TextAnchor.MiddleCenter;
            text.Text = State.SymbolOfColour[labelName];
        }
        else
        {
            Toolkit.ShowAtlasEntry(label, LabelEntry(labelName + 1));
        }
        return label;
    }
}
