/*
 * Picks a label's form once in Start from the numbers mode: text for modes 6 and 7, otherwise a
 * textured quad, with two child quads when it spells out a sum or difference. Update then polls
 * the colouring record and lets Toggle set up a fade, which later frames play out through the
 * shared lerp fields. No new change is looked at until that fade ends. The label starts hidden, so
 * its first appearance is a fade too.
 */
using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A region's label: a digit, a colour mark, a sum or difference, a letter or a symbol. It shows
/// while its region is uncoloured and its layer visible, fading in and out as the record changes.
/// </summary>
public sealed class PageNum : GameBehaviour
{
    private const float FadeSeconds = 0.6f;

    public int num;
    public int colornum;
    public int shadownum;
    public int type;
    public float size = 1f;
    /// <summary>
    /// Coloured regions needed before the label may show; if the count drops below this again, the
    /// label fades out.
    /// </summary>
    public int show_after;
    /// <summary>
    /// True while the label is hidden or fading out, which is why it starts true to match the
    /// renderers Start switches off.
    /// </summary>
    public bool prev_state = true;
    public int iframe = 1;
    public bool lerp;
    public float timer;
    public Vector3 lerp1, lerp2;
    public Color lerpc1, lerpc2;
    public GameObject t = null!;
    public GameObject? left, right;
    public TextMesh? textmesh;
    private int kind;

    protected override void Start()
    {
        t = gameObject;
        kind = cf.gg.user.numbers_mode();
        if (kind is 6 or 7)
        {
            // Scales text down before Toggle reads size: a size of 1 becomes 0.2, so the fade in
            // grows from 0.02 to 0.2.
            size *= 0.2f;
            textmesh = gameObject.AddComponent<TextMesh>();
            var font = kind == 6 ? cf.g.fnt_def : cf.g.fnt_sym;
            textmesh.font = font;
            textmesh.color = Color.Black;
            textmesh.anchor = TextAnchor.MiddleCenter;
            // shadownum counts from 1, so 1 picks entry 0; the clamp keeps numbers outside the
            // table on its first or last symbol.
            textmesh.text = gl.colors_symbols[Math.Clamp(shadownum - 1, 0, gl.colors_symbols.Length - 1)];
        }
        else
        {
            l.chMeshColor(gameObject, Color.White);
            l.chShMat(gameObject, cf.g.mat_nums);
            if (kind == 2)
            {
                l.uv_qremap(gameObject, get_num(10));
                l.chMeshColor(gameObject, cf.gg.get_custom_color(colornum));
            }
            else if (kind is 3 or 4 or 5 && type > 1) BuildOperation();
            else l.uv_qremap(gameObject, get_num(shadownum));
        }
        // Comes last so that the renderers of the text or operation parts made above are switched
        // off as well.
        rend(false);
    }

    protected override void Update()
    {
        // Runs 1 to 4 and round again; adding num spreads the record checks of different labels
        // over four frames. With num 3 the check falls where iframe is 2, as 5 % 4 is 1.
        iframe = iframe % 4 + 1;
        var config = cf.gg;
        if (lerp)
        {
            timer += Time.deltaTime;
            float k = Math.Min(1f, timer / FadeSeconds);
            t.LocalScale = Vector3.Lerp(lerp1, lerp2, k);
            fade(Color.Lerp(lerpc1, lerpc2, k));
            if (timer >= FadeSeconds)
            {
                lerp = false;
                if (prev_state) rend(false);
            }
        }
        else if ((iframe + num) % 4 == 1)
        {
            int q = config.colored_quantity();
            bool coloured = config.get_color_state(num);
            if ((coloured != prev_state && q >= show_after) || (!prev_state && q < show_after)) Toggle();
        }

        if (gl.nado_meniat_scenu)
        {
            gameObject.World.Destroy(gameObject);
            return;
        }
        if (kind == 2)
        {
            // Takes the custom colour afresh each frame, so a changed one shows at once, and keeps
            // the current alpha so a running fade is not undone.
            var c = (Color)config.get_custom_color(colornum);
            fade(c with { a = color().a });
        }
    }

    /// <summary>Switches the label's renderers, its parts' included.</summary>
    public void rend(bool state)
    {
        if (textmesh != null) textmesh.Enabled = state;
        var own = GetComponent<MeshRenderer>();
        if (own != null) own.Enabled = state;
        if (left?.GetComponent<MeshRenderer>() is { } l1) l1.Enabled = state;
        if (right?.GetComponent<MeshRenderer>() is { } r1) r1.Enabled = state;
    }

    /// <summary>Colours the label and its parts.</summary>
    public void fade(Color c)
    {
        if (textmesh != null)
        {
            textmesh.color = c;
            return;
        }
        l.chMeshColor(gameObject, c);
        if (left != null) l.chMeshColor(left, c);
        if (right != null) l.chMeshColor(right, c);
    }

    /// <summary>The label's colour now.</summary>
    public Color color() => textmesh != null ? textmesh.color : l.getMeshColor(gameObject);

    /// <summary>The menu atlas entry of digit <paramref name="n"/> (0–9), the circle (10), minus (11) or plus (12).</summary>
    public static float[] get_num(int n) => n switch
    {
        0 => a_menu.num_0, 1 => a_menu.num_1, 2 => a_menu.num_2, 3 => a_menu.num_3, 4 => a_menu.num_4,
        5 => a_menu.num_5, 6 => a_menu.num_6, 7 => a_menu.num_7, 8 => a_menu.num_8, 9 => a_menu.num_9,
        10 => a_menu.num_circle, 11 => a_menu.num_minus, 12 => a_menu.num_plus,
        _ => a_menu.num_0,
    };

    private void Toggle()
    {
        prev_state = !prev_state;
        timer = 0;
        lerp = true;
        var current = color();
        lerpc1 = current;
        lerpc2 = current;
        lerp1 = t.LocalScale;
        if (prev_state)
        {
            lerpc1 = current with { a = 1f };
            lerpc2 = current with { a = 0f };
            lerp2 = Vector3.One * (2f * size);
        }
        else
        {
            rend(true);
            lerpc1 = current with { a = 0f };
            lerpc2 = current with { a = 1f };
            lerp1 = Vector3.One * (0.1f * size);
            lerp2 = Vector3.One * size;
            // The fade's first step comes only on the next Update, so the start colour and scale
            // are set here; otherwise the label would flash at its old look for a frame.
            fade(lerpc1);
            t.LocalScale = lerp1;
        }
    }

    private void BuildOperation()
    {
        string text = kind switch { 3 => ll.GET_PLUS(Run, shadownum), 4 => ll.GET_MINUS(Run, shadownum), _ => ll.GET_PLUS_MINUS(Run, shadownum) };
        if (text.Length < 3)
        {
            l.uv_qremap(gameObject, get_num(shadownum));
            return;
        }
        bool across = type == 2;
        // Text such as "3+4" gives left 3 and right 4, with the sign on the label's own quad; type
        // 2 sets them side by side, higher types one above the other.
        left = Part("left", across ? new Vector3(-0.7f, 0, 0) : new Vector3(0, 0.84f, 0), text[0] - '0');
        right = Part("right", across ? new Vector3(0.7f, 0, 0) : new Vector3(0, -0.84f, 0), text[2] - '0');
        l.uv_qremap(gameObject, get_num(text[1] == '+' ? 12 : 11));
    }

    private GameObject Part(string partName, Vector3 position, int digit)
    {
        var part = new GameObject(partName, gameObject) { LocalPosition = position };
        l.addShMesh(part, Mesh.Quad());
        l.addShMat(part, cf.g.mat_nums);
        l.chMeshColor(part, Color.White);
        l.uv_qremap(part, get_num(digit));
        return part;
    }
}
