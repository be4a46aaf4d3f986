/*
 * Keeps the palette's pots in step with the page by polling `gl.change_colors` each Update.
 * `Start` fixes the layout and loads the meshes and materials that later builds reuse. A request
 * clears the old children, then the play mode picks `create_const_colors` or `create_colors`, and
 * both hand each pot to `create_color_f`. The builders share `gl.colors_num` and the colours held
 * by `cf.gg`: the free set writes them, the numbered palette only reads them.
 */
using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The palette on the scene child "colors": builds one pot per colour of the page (or the fixed
/// free set) whenever the palette is asked to rebuild, after every page load.
/// </summary>
public sealed class CreateColors : GameBehaviour
{
    public bool show_colors;
    public Mesh? lenta_m;
    public Mesh? banka_m;
    public Material? mat;
    public Material? mat_num;

    public static float[][][] COLORS_POSITION => PaletteLayout.COLORS_POSITION;
    public static float[][][] COLORS_POSITION_SMALL => PaletteLayout.COLORS_POSITION_SMALL;

    /// <summary>
    /// Read once in `Start`; it picks the meshes, positions, angles and label placing together, so
    /// they must all agree with it.
    /// </summary>
    private bool small;

    protected override void Start()
    {
        small = cf.gg.small();
        banka_m = Resources.Load<Mesh>(small ? "interface.pak/banka-white" : "interface.pak/tubik-white");
        lenta_m = Resources.Load<Mesh>(small ? "interface.pak/banka-color" : "interface.pak/tubik-color");
        // The texture and queue changes below go to a clone, not to the loaded material.
        mat = Resources.Load<Material>("mat/pot")?.Clone();
        mat_num = Resources.Load<Material>("mat/level-bg")?.Clone();
        if (mat_num != null)
        {
            mat_num.MainTexture = cf.g.tex;
            mat_num.RenderQueue -= 1;
        }
    }

    protected override void Update()
    {
        if (!gl.change_colors) return;
        // Cleared before building, so a request raised during the build is kept for the next
        // Update.
        gl.change_colors = false;
        // The first build has no old pots to remove. `ToArray` takes a snapshot, so destroying
        // children cannot disturb the loop.
        if (show_colors)
            foreach (var child in gameObject.Children.ToArray()) gameObject.World.Destroy(child);
        show_colors = true;
        if (cf.gg.mode() is 3 or 5) create_const_colors();
        else create_colors();
    }

    /// <summary>One labelled pot per colour of the page; shuffled label kinds shuffle the colours behind the labels.</summary>
    public void create_colors()
    {
        // Nine is the longest palette the position table holds, so with 12 colours only the first
        // nine get pots. Zero must leave early, as the row index would be -1.
        int n = Math.Min(gl.colors_num, 9);
        if (n <= 0) return;
        bool shuffled = cf.gg.numbers_mode() is >= 3 and <= 7;
        var row = (small ? COLORS_POSITION_SMALL : COLORS_POSITION)[n - 1];
        for (int s = 0; s < n; s++)
        {
            // `p` is both the position and the label index of colour `s`. With three colours and a
            // table of 2, 0, 1, colour 0 stands at position 2 with label index 2, while its pot is
            // still named "color0".
            int p = shuffled ? gl.colors_rand_pos[s] : s;
            // Before the page's shuffle is drawn the table may not fit the palette; stand in order then.
            if (p < 0 || p >= n) p = s;
            var at = row[p];
            create_color_f(s, at[0], at[1], at[2], cf.gg.get_custom_color(s), 2, p);
        }
    }

    /// <summary>The fixed free-colouring set; it becomes the page's free colour set, which the user may edit.</summary>
    public void create_const_colors()
    {
        var slots = small ? PaletteLayout.FREE_SMALL : PaletteLayout.FREE;
        gl.colors_num = slots.Length;
        for (int s = 0; s < slots.Length; s++)
        {
            var slot = slots[s];
            // Stored before `get_custom_color` reads the slot back, so the pot shows the colour
            // the configuration returns, not the slot's own bytes.
            cf.gg.set_const_color(s, slot.r, slot.g, slot.b);
            create_color_f(s, slot.x, slot.y, slot.z, cf.gg.get_custom_color(s), 1, 0);
        }
    }

    /// <summary>Builds pot <paramref name="number"/>: body, label (numbered pots), the tappable coloured part, bubbles, band.</summary>
    public void create_color_f(int number, float x, float y, float z, Color32 color, int mode, int label_name)
    {
        var rotation = small ? new Vector3(40, 180, x < 0 ? 40 : -40)
            : mode == 2 ? new Vector3(36.553f, 160, 70.428f)
            : new Vector3(39.716f, 89.14f, -35.708f);

        // Other code finds a pot by the name "color" plus its number, so the name must stay in
        // step. The table's z is negated: 77 becomes -77.
        var pot = l.addObj(gameObject, "color" + number, x, y, -z, rotation.X, rotation.Y, rotation.Z, 1, 1, 1);
        pot.Layer = 8;
        if (banka_m != null) l.addShMesh(pot, banka_m);
        l.addShMat(pot, mat);

        int kind = cf.gg.numbers_mode();
        // Stays null for free pots (mode 1) and for label kind 2.
        var label = mode == 2 && kind != 2 ? AddLabel(pot, x, kind, label_name) : null;

        var part = l.addPre(pot, small ? "interface.pak/banka-col" : "interface.pak/tubik-col");
        var colorPot = part.AddComponent<ColorPot>();
        colorPot.number = number;
        colorPot.color = color;
        colorPot.root = pot;
        colorPot.label = label;

        // A child of the palette, not of the pot, so the pot's small scale below does not shrink
        // it.
        var bubble = l.addPre(gameObject, small ? "interface.pak/banka-effect" : "interface.pak/tubik-effect");
        bubble.Name = "bubble" + number;
        bubble.LocalPosition = new Vector3(x, y, -z);
        bubble.LocalEulerAngles = rotation;
        // Needs the position and angles set above, since it turns from those angles and adds to
        // that position.
        PotTurn.TurnAndAdvance(bubble, -90f, small ? 1.8f : 2.55f);
        colorPot.bub = bubble.GetComponentInChildren<ParticleEffect>();

        var lenta = l.addObj(pot, "lenta", 0, 0, 0, 0, 0, 0, 1, 1, 1);
        lenta.Layer = 8;
        if (lenta_m != null) l.addShMesh(lenta, lenta_m);
        var band = lenta.AddComponent<MeshRenderer>();
        if (mat != null)
        {
            band.material = mat;
            band.material!.Color = color;
        }
        colorPot.lenta = lenta;

        // Shrinks the body, label, coloured part and band together to a twentieth; nothing in this
        // class enlarges them again.
        pot.LocalScale = new Vector3(0.05f, 0.05f, 0.05f);
    }

    /// <summary>The menu-atlas entry of label <paramref name="num"/>: its own digit for 1–9, the blank tag otherwise.</summary>
    public static float[] get_num(int num) => num switch
    {
        1 => a_menu.pot_num_1,
        2 => a_menu.pot_num_2,
        3 => a_menu.pot_num_3,
        4 => a_menu.pot_num_4,
        5 => a_menu.pot_num_5,
        6 => a_menu.pot_num_6,
        7 => a_menu.pot_num_7,
        8 => a_menu.pot_num_8,
        9 => a_menu.pot_num_9,
        _ => a_menu.pot_num_10,
    };

    private GameObject AddLabel(GameObject pot, float x, int kind, int label_name)
    {
        // In the normal layout the label shifts with its index: 0 gives x 0.277 and 8 gives about
        // 0.475. In the small one the tilt mirrors with the pot's side.
        var label = small
            ? l.addObj(pot, "label", 0, 0.156f, 1.27f, 7, 180, x < 0 ? 15 : -15, 1.5f, 1.5f, 1)
            : l.addObj(pot, "label", 0.277f + 0.024777777f * label_name, 0.9f, 0.478f, 0, 216, 79, 0.75f, 0.75f, 1);
        l.addShMesh(label, l.CreatePlaneMesh(1, 1, 0, 0, 0));
        l.addShMat(label, mat_num);
        if (kind is 6 or 7)
        {
            // 10 falls to the default entry, the blank tag, and the text added below supplies the
            // symbol.
            l.uv_qremap(label, get_num(10));
            var font = kind == 6 ? cf.g.fnt_def : cf.g.fnt_sym;
            var text = l.addObj(label, "text", 0, 0, 0, 0, 0, 0, 0.135f, 0.135f, 1).AddComponent<TextMesh>();
            text.font = font;
            if (font != null) text.sharedMaterial = font.Material;
            text.color = Color.Black;
            text.anchor = TextAnchor.MiddleCenter;
            text.text = gl.colors_symbols[label_name];
        }
        else
        {
            // Indexes start at 0 and digits at 1, so index 0 shows 1 and index 8 shows 9.
            l.uv_qremap(label, get_num(label_name + 1));
        }
        return label;
    }
}
