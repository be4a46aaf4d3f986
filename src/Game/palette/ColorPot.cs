using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// One pot of the palette, on its tappable coloured part. A tap makes its colour the brush; the
/// pot grows in when built, swells while hovered, bounces when tapped, shakes when a wrong tap
/// points at it, and its label pulses while it is the selected pot.
/// </summary>
public sealed class ColorPot : Clickable
{
    /// <summary>How long a press must be held to ask for the colour editor.</summary>
    public const float LongPress = 0.8f;
    private const float HoverScale = 1.15f;
    private const float HintTime = 0.4f;
    private const float BounceTime = 0.3f;
    private const float StartScale = 0.05f;

    public int Number;
    public Color32 Colour;
    public GameObject Root = null!;
    public ParticleEffect? Bubbles;
    public GameObject Band = null!;
    public GameObject? Label;
    public bool Click;
    public float ClickTimer;
    public bool Hint;
    public float HintTimer;
    public bool Starting = true;
    public float StartTimer;
    public bool LongPressing;
    public float LongPressTimer;
    public bool IsHovered;
    public int HoverFrames;
    public bool Animating;
    public float Timer;
    /// <summary>The tick shown while the pot's colour has no open region left; null for free pots.</summary>
    public GameObject? Tick;
    /// <summary>The pot shows its colour as finished.</summary>
    public bool Finished;
    // The pot has seen its colour still open on this page, so finishing it now is the child's doing.
    private bool seenOpen;
    private ColourProgress? progress;

    private static readonly Color DimTowards = new(0.6f, 0.6f, 0.6f, 1f);
    private const float DimAmount = 0.3f;

    /// <summary>A tap: the pot's colour becomes the brush, with a sound, a bounce and bubbles.</summary>
    public override void OnDown()
    {
        Toolkit.PlaySound(Run, Cache.Instance.PotSound, 1);
        LongPressing = true;
        LongPressTimer = 0;
        Click = true;
        ClickTimer = 0;
        if (Bubbles != null)
        {
            Bubbles.SetStartColors(Colour, State.BurstBaseColour);
            Bubbles.Play();
        }
        State.SelectedPot = Number;
        State.BrushClean = false;
        State.BrushColour = Colour;
    }

    /// <summary>The pointer rests on the pot: it swells, and a held press counts towards the editor.</summary>
    public override void OnOver()
    {
        float dt = Time.DeltaTime;
        if (Input.GetMouseButton() && LongPressing)
        {
            LongPressTimer += dt;
            if (LongPressTimer > LongPress)
            {
                LongPressing = false;
                Toolkit.OpenDialog(World, "ChangeColors");
            }
        }
        IsHovered = true;
        var s = Root.LocalScale;
        Root.LocalScale = new Vector3(MathF.Min(HoverScale, s.X + dt), MathF.Min(HoverScale, s.Y + dt), MathF.Min(HoverScale, s.Z + dt));
        HoverFrames = 1;
    }

    /// <summary>The press ended: no long press any more.</summary>
    public override void OnUp()
    {
        LongPressing = false;
        LongPressTimer = 0;
    }

    /// <summary>Shows the pot's stored colour again, growing in anew.</summary>
    public void Restart()
    {
        Starting = true;
        StartTimer = 0;
        Root.LocalScale = new Vector3(StartScale);
        Colour = Cache.Configuration.SlotColour(Number);
        PaintBand();
    }

    // A finished colour dims a little towards grey; its label stays as it is, so it still reads.
    private void PaintBand()
    {
        var band = Band.GetComponent<MeshRenderer>()?.Material;
        if (band == null) return;
        band.Color = Finished ? Color.Lerp(Colour, DimTowards, DimAmount) : Colour;
    }

    /// <summary>Restarts the pot only when its stored colour differs from the one it shows.</summary>
    public void RestartIfColourChanged()
    {
        if (!Toolkit.SameColour(Cache.Configuration.SlotColour(Number), Colour)) Restart();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        ShowFinished();
        PulseLabel(dt);
        EndHover();
        Shake(dt);
        GrowIn(dt);
        ShrinkAfterHover(dt);
        Bounce(dt);
    }

    // The tick comes with a small sound and a spring, only when the child's tap finishes the colour.
    private void ShowFinished()
    {
        if (Tick == null) return;
        progress ??= ColourProgress.Of(World);
        if (progress is not { Ready: true }) return;
        bool done = Cache.Configuration.Shared.FinishedColourTicks && progress.IsFinished(Number);
        if (!done) seenOpen |= !progress.IsFinished(Number);
        if (done == Finished) return;
        Finished = done;
        Tick.SetActive(done);
        PaintBand();
        if (!done || !seenOpen) return;
        Toolkit.PlaySound(Run, Cache.Instance.PotSound, 0.5f);
        Click = true;
        ClickTimer = 0;
    }

    // A selected pot pulses continuously; one that loses the selection finishes its pulse.
    private void PulseLabel(float dt)
    {
        if (Label == null) return;
        if (!Animating && State.SelectedPot == Number)
        {
            Animating = true;
            Timer = 0;
        }
        if (!Animating) return;
        bool small = Cache.Configuration.SmallLayout();
        float c = small ? 1.5f : 0.75f, a = small ? 0.1f : 0.05f;
        Timer += dt;
        if (4.5f * Timer > 2 * MathF.PI)
        {
            Label.LocalScale = new Vector3(c, c, 1);
            Animating = false;
            return;
        }
        float k = c + a * MathF.Sin(4.5f * Timer);
        Label.LocalScale = new Vector3(k, k, 1);
    }

    // Hover reports come every frame the pointer rests here; a frame without one ends the hover.
    private void EndHover()
    {
        if (HoverFrames <= 0) return;
        int before = HoverFrames++;
        if (before != 2) return;
        IsHovered = false;
        HoverFrames = 0;
        LongPressing = false;
        LongPressTimer = 0;
    }

    private void Shake(float dt)
    {
        if (State.HintedColour == Number)
        {
            State.HintedColour = -1;
            Hint = true;
            HintTimer = 0;
        }
        if (!Hint) return;
        HintTimer += dt;
        if (HintTimer < HintTime)
        {
            Root.LocalScale = new Vector3(1 - 0.07f * MathF.Sin(2 * MathF.PI * HintTimer / HintTime));
        }
        else
        {
            Root.LocalScale = Vector3.One;
            Hint = false;
        }
    }

    private void GrowIn(float dt)
    {
        if (!Starting) return;
        if (StartTimer <= 1)
        {
            StartTimer += dt;
            Root.LocalScale = new Vector3(MathF.Sin(StartTimer * MathF.PI / 2));
        }
        else
        {
            Root.LocalScale = Vector3.One;
            Starting = false;
        }
    }

    private void ShrinkAfterHover(float dt)
    {
        var s = Root.LocalScale;
        if (IsHovered || s.X <= 1) return;
        s -= new Vector3(dt);
        Root.LocalScale = s.X < 1 ? Vector3.One : s;
    }

    private void Bounce(float dt)
    {
        if (!Click) return;
        ClickTimer += dt;
        if (ClickTimer < BounceTime)
        {
            float w = MathF.Sin(2 * MathF.PI * ClickTimer / BounceTime);
            Root.LocalScale = new Vector3(HoverScale - 0.03f * w, HoverScale + 0.03f * w, HoverScale - 0.03f * w);
        }
        else
        {
            Root.LocalScale = new Vector3(HoverScale);
            Click = false;
        }
    }
}
