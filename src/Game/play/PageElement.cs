using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A colourable region. A tap writes the page's progress record; every fourth frame the region
/// reads the record back and fades to the colour it says, so the record is the one truth.
/// </summary>
public sealed class PageElement : GameBehaviour
{
    private const float FadeSeconds = 0.6f;
    private static readonly Color Grey = new(0.8f, 0.8f, 0.8f, 1f);

    public int num;
    public int color_num;
    public int smallflag;
    public int show_after;
    public Color color = Grey;
    public Color def_color = Grey;
    public MeshRenderer? rend;
    public MeshCollider? col;
    public Mesh? mesh;
    public Color[] colors = [];
    public float timer;
    public bool lerp;
    public Color lerp_c1, lerp_c2;
    public int iframe = 1;
    public bool finish;
    public bool show_button_animate;
    public GameObject? animate;

    protected override void Start()
    {
        mesh = GetComponent<MeshFilter>()?.mesh;
        if (mesh != null)
        {
            colors = new Color[mesh.VertexCount];
            Array.Fill(colors, def_color);
            mesh.Colors = colors;
        }
        rend = GetComponent<MeshRenderer>();
        col = GetComponent<MeshCollider>();
    }

    protected override void OnPointerDown()
    {
        if (gl.input is gl.Input.Mouse or gl.Input.Touch) OnDown();
    }

    /// <summary>The tap: colours the region (or refuses a wrong pot) as the play mode says.</summary>
    public void OnDown()
    {
        var config = cf.gg;
        if (!config.user.is_vyn())
        {
            if (gl.brush_clean) return;
            if (config.get_color(num) == gl.color) return;
            config.set_color(smallflag != 0 ? smallflag : num, gl.color, gl.color_selected);
            effect();
        }
        else
        {
            if (config.get_color_state(num)) return;
            bool right = color_num == gl.color_selected;
            bool smallKids = config.user.small_kids() == 1;
            if (!right && !smallKids)
            {
                l.play(Run, cf.g.snd_scena_false, 1f);
                gl.hint = color_num;
                config.add_scores(true);
                return;
            }
            if (smallKids)
            {
                if (!right) gl.hint = color_num;
                gl.color = config.get_custom_color(color_num);
                gl.color_selected = color_num;
            }
            config.set_color(num, gl.color, gl.color_selected);
            effect();
            config.add_scores(false);
        }
        if (config.finish()) finish = true;
    }

    /// <summary>The tap effect: a tap sound and a small burst in the brush colour where the pointer is.</summary>
    public void effect()
    {
        l.play(Run, cf.g.get_sound(), 0.5f);
        var level = gameObject.World.Find("level");
        if (level == null) return;
        var burst = l.addPre(level, cf.gg.small() ? "interface.pak/element-effect-small" : "interface.pak/element-effect");
        burst.AddComponent<DestroyParticles>();
        float x = l.get_x_coord(World, 35), y = l.get_y_coord(World, 35);
        burst.Position = new Vector3(
            x * (2f * cf.mouse_x() / Math.Max(1, Device.width) - 1f),
            y * (2f * cf.mouse_y() / Math.Max(1, Device.height) - 1f),
            -65f);
        var particles = burst.GetComponentInChildren<ParticleEffect>();
        if (particles == null) return;
        var own = particles.material.Clone();
        own.RenderQueue += 1;
        particles.material = own;
        particles.SetStartColors(gl.color, gl.effect_base);
        particles.Play();
    }

    protected override void Update()
    {
        var config = cf.gg;
        bool visible = config.colored_quantity() >= show_after;
        if (rend != null) rend.Enabled = visible;
        if (col != null) col.Enabled = visible;

        iframe = iframe % 4 + 1;
        timer += Time.deltaTime;
        if (lerp)
        {
            color = Color.Lerp(lerp_c1, lerp_c2, timer / FadeSeconds);
            Paint(color);
            if (timer >= FadeSeconds) lerp = false;
        }
        else if ((iframe + num) % 4 == 1)
        {
            // A region without an entry shows its own grey rather than the record's white, so the
            // page reads as "still to colour" and an erased region goes back to grey.
            Color target = config.get_color_state(num) ? config.get_color(num) : def_color;
            if ((Color32)color == (Color32)target || gl.nado_meniat_scenu) return;
            lerp = true;
            timer = 0;
            lerp_c1 = color;
            lerp_c2 = target;
        }

        if (!gl.nado_meniat_scenu && smallflag != 0 && visible) FollowLink(config);

        if (finish)
        {
            finish = false;
            show_button_animate = true;
            gl.finish_effect = 12;
            l.play(Run, cf.g.snd_finish, 1f);
            config.s.rate_inc();
            // A finished page is worth keeping even if the app is killed before its next pause.
            config.save();
        }
        if (show_button_animate)
        {
            animate ??= gameObject.World.Find("pages-button");
            animate?.SendMessage("Animate");
        }
    }

    private void FollowLink(Config config)
    {
        if (config.user.is_vyn())
        {
            if (config.get_color_state(num) || !config.get_color_state(smallflag)) return;
            config.set_color(num, gl.color, color_num);
        }
        else
        {
            if (!config.get_color_state(smallflag)) return;
            var linked = config.get_color(smallflag);
            if ((Color32)color == linked) return;
            config.set_color(num, linked, 0);
        }
        if (config.finish()) finish = true;
    }

    private void Paint(Color c)
    {
        if (mesh == null) return;
        Array.Fill(colors, c);
        mesh.Colors = colors;
    }
}
