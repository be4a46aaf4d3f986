using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A colourable region. A tap writes the page's progress record; every fourth frame the region
/// reads the record back and fades to the colour it says, so the record is the one truth.
/// </summary>
public sealed class Region : Clickable
{
    private const float FadeSeconds = 0.6f;
    /// <summary>The colour of a region still to colour.</summary>
    public static readonly Color UncolouredGrey = new(0.8f, 0.8f, 0.8f, 1f);

    public int Number;
    public int ColourNumber;
    public int SmallFlag;
    public int ShowAfter;
    public Color Colour = UncolouredGrey;
    public Color DefaultColour = UncolouredGrey;
    public MeshRenderer? Renderer;
    public MeshCollider? Collider;
    public Mesh? Mesh;
    public Color[] Colours = [];
    public float Timer;
    public bool Fading;
    public Color FadeFrom, FadeTo;
    public int Frame = 1;
    public bool Finished;
    public bool PagesButtonBounced;
    public GameObject? PagesButton;

    protected override void Start()
    {
        Mesh = GetComponent<MeshFilter>()?.Mesh;
        if (Mesh != null)
        {
            Colours = new Color[Mesh.VertexCount];
            Array.Fill(Colours, DefaultColour);
            Mesh.Colors = Colours;
        }
        Renderer = GetComponent<MeshRenderer>();
        Collider = GetComponent<MeshCollider>();
    }

    // On a page that zooms a touch waits for its finger to lift: it may be a pinch's first finger.
    protected override bool TakesPointerPress =>
        !(Input.TouchCount > 0 && GameObject.Parent?.GetComponent<PageZoom>() is { Active: true });

    /// <summary>The tap: colours the region (or refuses a wrong pot) as the play mode says.</summary>
    public override void OnDown()
    {
        var config = Cache.Configuration;
        if (!config.ActiveUser.IsNumberedMode())
        {
            if (State.BrushClean) return;
            if (config.RegionColour(Number) == State.BrushColour) return;
            config.RecordTap(SmallFlag != 0 ? SmallFlag : Number, State.BrushColour, State.SelectedPot);
            TapEffect();
        }
        else
        {
            if (config.IsColoured(Number)) return;
            bool right = ColourNumber == State.SelectedPot;
            bool smallKids = config.ActiveUser.YoungChildren() == 1;
            if (!right && !smallKids)
            {
                Toolkit.PlaySound(Run, Cache.Instance.WrongSound, 1f);
                State.HintedColour = ColourNumber;
                config.AddPoints(true);
                return;
            }
            if (smallKids)
            {
                if (!right) State.HintedColour = ColourNumber;
                State.BrushColour = config.SlotColour(ColourNumber);
                State.SelectedPot = ColourNumber;
            }
            config.RecordTap(Number, State.BrushColour, State.SelectedPot);
            TapEffect();
            config.AddPoints(false);
        }
        if (config.IsComplete()) Finished = true;
    }

    /// <summary>The tap effect: a tap sound and a small burst in the brush colour where the pointer is.</summary>
    public void TapEffect()
    {
        Toolkit.PlaySound(Run, Cache.Instance.NextTapSound(), 0.5f);
        var level = GameObject.World.Find("level");
        if (level == null) return;
        var burst = Toolkit.AddTemplate(level, Cache.Configuration.SmallLayout() ? "interface.pak/element-effect-small" : "interface.pak/element-effect");
        burst.AddComponent<ParticleCleanup>();
        float x = Toolkit.HalfViewWidth(World, 35), y = Toolkit.HalfViewHeight(World, 35);
        burst.Position = new Vector3(
            x * (2f * Cache.PointerX() / Math.Max(1, Device.Width) - 1f),
            y * (2f * Cache.PointerY() / Math.Max(1, Device.Height) - 1f),
            -65f);
        var particles = burst.GetComponentInChildren<ParticleEffect>();
        if (particles == null) return;
        var own = particles.Material.Clone();
        own.RenderQueue += 1;
        particles.Material = own;
        particles.SetStartColors(State.BrushColour, State.BurstBaseColour);
        particles.Play();
    }

    protected override void Update()
    {
        var config = Cache.Configuration;
        bool visible = config.ColouredCount() >= ShowAfter;
        if (Renderer != null) Renderer.Enabled = visible;
        if (Collider != null) Collider.Enabled = visible;

        Frame = Frame % 4 + 1;
        Timer += Time.DeltaTime;
        if (Fading)
        {
            Colour = Color.Lerp(FadeFrom, FadeTo, Timer / FadeSeconds);
            Paint(Colour);
            if (Timer >= FadeSeconds) Fading = false;
        }
        else if ((Frame + Number) % 4 == 1)
        {
            // A region without an entry shows its own grey rather than the record's white, so the
            // page reads as "still to colour" and an erased region goes back to grey.
            Color target = config.IsColoured(Number) ? config.RegionColour(Number) : DefaultColour;
            if ((Color32)Colour == (Color32)target || State.PageChangeRequested) return;
            Fading = true;
            Timer = 0;
            FadeFrom = Colour;
            FadeTo = target;
        }

        if (!State.PageChangeRequested && SmallFlag != 0 && visible) FollowLink(config);

        if (Finished)
        {
            Finished = false;
            PagesButtonBounced = true;
            State.CelebrationBursts = 12;
            Toolkit.PlaySound(Run, Cache.Instance.FinishSound, 1f);
            config.Shared.CountFinishedPage();
            // A finished page is worth keeping even if the app is killed before its next pause.
            config.Save();
        }
        if (PagesButtonBounced)
        {
            PagesButton ??= GameObject.World.Find("pages-button");
            PagesButton?.SendMessage("Animate");
        }
    }

    private void FollowLink(Config config)
    {
        if (config.ActiveUser.IsNumberedMode())
        {
            if (config.IsColoured(Number) || !config.IsColoured(SmallFlag)) return;
            config.RecordTap(Number, State.BrushColour, ColourNumber);
        }
        else
        {
            if (!config.IsColoured(SmallFlag)) return;
            var linked = config.RegionColour(SmallFlag);
            if ((Color32)Colour == linked) return;
            config.RecordTap(Number, linked, 0);
        }
        if (config.IsComplete()) Finished = true;
    }

    /// <summary>Shows <paramref name="c"/> for now without changing the region's own colour (the glow of a help).</summary>
    public void Tint(Color c) => Paint(c);

    /// <summary>Shows the region's own colour again after a tint.</summary>
    public void Untint() => Paint(Colour);

    /// <summary>The region's size on the page: the area of its mesh's outline box, in mesh units.</summary>
    public float Area() => area ??= MeasureArea();

    private float? area;

    private float MeasureArea()
    {
        if (Mesh == null || Mesh.VertexCount == 0) return 0;
        var min = Mesh.Vertices[0];
        var max = min;
        foreach (var v in Mesh.Vertices)
        {
            min = System.Numerics.Vector3.Min(min, v);
            max = System.Numerics.Vector3.Max(max, v);
        }
        var size = max - min;
        // Regions lie flat in their mesh's x–z plane.
        return size.X * size.Z;
    }

    private void Paint(Color c)
    {
        if (Mesh == null) return;
        Array.Fill(Colours, c);
        Mesh.Colors = Colours;
    }
}
