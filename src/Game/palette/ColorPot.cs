using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// One pot of the palette, on its tappable coloured part. A tap makes its colour the brush; the
/// pot grows in when built, swells while hovered, bounces when tapped, shakes when a wrong tap
/// points at it, and its label pulses while it is the selected pot.
/// </summary>
public sealed class ColorPot : GameBehaviour
{
    /// <summary>How long a press must be held to ask for the colour editor.</summary>
    public const float LongPress = 0.8f;
    private const float HoverScale = 1.15f;
    private const float HintTime = 0.4f;
    private const float BounceTime = 0.3f;
    private const float StartScale = 0.05f;

    public int number;
    public Color32 color;
    public GameObject root = null!;
    public ParticleEffect? bub;
    public GameObject lenta = null!;
    public GameObject? label;
    public bool click;
    public float click_timer;
    public bool hint;
    public float hint_timer;
    public bool start = true;
    public float start_timer;
    public bool palitra;
    public float palitra_timer;
    public bool is_hover;
    public int ower;
    public bool animate;
    public float timer;

    private bool PointerDriven => gl.input is gl.Input.Mouse or gl.Input.Touch;

    protected override void OnPointerDown()
    {
        if (PointerDriven) OnDown();
    }

    protected override void OnPointerOver()
    {
        if (PointerDriven) OnOver();
    }

    protected override void OnPointerUp()
    {
        if (PointerDriven) OnUp();
    }

    /// <summary>A tap: the pot's colour becomes the brush, with a sound, a bounce and bubbles.</summary>
    public void OnDown()
    {
        l.play(Run, cf.g.snd_banka, 1);
        palitra = true;
        palitra_timer = 0;
        click = true;
        click_timer = 0;
        if (bub != null)
        {
            bub.SetStartColors(color, gl.effect_base);
            bub.Play();
        }
        gl.color_selected = number;
        gl.brush_clean = false;
        gl.color = color;
    }

    /// <summary>The pointer rests on the pot: it swells, and a held press counts towards the editor.</summary>
    public void OnOver()
    {
        float dt = Time.deltaTime;
        if (Input.GetMouseButton() && palitra)
        {
            palitra_timer += dt;
            if (palitra_timer > LongPress)
            {
                palitra = false;
                l.create_menu(World, "ChangeColors");
            }
        }
        is_hover = true;
        var s = root.LocalScale;
        root.LocalScale = new Vector3(MathF.Min(HoverScale, s.X + dt), MathF.Min(HoverScale, s.Y + dt), MathF.Min(HoverScale, s.Z + dt));
        ower = 1;
    }

    /// <summary>The press ended: no long press any more.</summary>
    public void OnUp()
    {
        palitra = false;
        palitra_timer = 0;
    }

    /// <summary>Shows the pot's stored colour again, growing in anew.</summary>
    public void restart()
    {
        start = true;
        start_timer = 0;
        root.LocalScale = new Vector3(StartScale);
        color = cf.gg.get_custom_color(number);
        var band = lenta.GetComponent<MeshRenderer>()?.material;
        if (band != null) band.Color = color;
    }

    /// <summary>Restarts the pot only when its stored colour differs from the one it shows.</summary>
    public void restart_if_color_changed()
    {
        if (!l.coloreq(cf.gg.get_custom_color(number), color)) restart();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        PulseLabel(dt);
        EndHover();
        Shake(dt);
        GrowIn(dt);
        ShrinkAfterHover(dt);
        Bounce(dt);
    }

    // A selected pot pulses continuously; one that loses the selection finishes its pulse.
    private void PulseLabel(float dt)
    {
        if (label == null) return;
        if (!animate && gl.color_selected == number)
        {
            animate = true;
            timer = 0;
        }
        if (!animate) return;
        bool small = cf.gg.small();
        float c = small ? 1.5f : 0.75f, a = small ? 0.1f : 0.05f;
        timer += dt;
        if (4.5f * timer > 2 * MathF.PI)
        {
            label.LocalScale = new Vector3(c, c, 1);
            animate = false;
            return;
        }
        float k = c + a * MathF.Sin(4.5f * timer);
        label.LocalScale = new Vector3(k, k, 1);
    }

    // Hover reports come every frame the pointer rests here; a frame without one ends the hover.
    private void EndHover()
    {
        if (ower <= 0) return;
        int before = ower++;
        if (before != 2) return;
        is_hover = false;
        ower = 0;
        palitra = false;
        palitra_timer = 0;
    }

    private void Shake(float dt)
    {
        if (gl.hint == number)
        {
            gl.hint = -1;
            hint = true;
            hint_timer = 0;
        }
        if (!hint) return;
        hint_timer += dt;
        if (hint_timer < HintTime)
        {
            root.LocalScale = new Vector3(1 - 0.07f * MathF.Sin(2 * MathF.PI * hint_timer / HintTime));
        }
        else
        {
            root.LocalScale = Vector3.One;
            hint = false;
        }
    }

    private void GrowIn(float dt)
    {
        if (!start) return;
        if (start_timer <= 1)
        {
            start_timer += dt;
            root.LocalScale = new Vector3(MathF.Sin(start_timer * MathF.PI / 2));
        }
        else
        {
            root.LocalScale = Vector3.One;
            start = false;
        }
    }

    private void ShrinkAfterHover(float dt)
    {
        var s = root.LocalScale;
        if (is_hover || s.X <= 1) return;
        s -= new Vector3(dt);
        root.LocalScale = s.X < 1 ? Vector3.One : s;
    }

    private void Bounce(float dt)
    {
        if (!click) return;
        click_timer += dt;
        if (click_timer < BounceTime)
        {
            float w = MathF.Sin(2 * MathF.PI * click_timer / BounceTime);
            root.LocalScale = new Vector3(HoverScale - 0.03f * w, HoverScale + 0.03f * w, HoverScale - 0.03f * w);
        }
        else
        {
            root.LocalScale = new Vector3(HoverScale);
            click = false;
        }
    }
}
