using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// On "level": when the brush holds a colour and no right tap has landed for <see cref="Delay"/>
/// seconds of game time with no dialog open, the smallest open regions of that colour glow softly
/// with it, one after another, until the next right tap, another pot, a dialog or a new page.
/// </summary>
public sealed class WhereIsItGlow : GameBehaviour
{
    /// <summary>Seconds without a right tap before the glow starts.</summary>
    public float Delay = 6f;
    /// <summary>Seconds of one slow pulse.</summary>
    public const float Pulse = 1.6f;
    /// <summary>Seconds between the start of one region's glow and the next larger one's.</summary>
    public const float Stagger = 0.25f;
    /// <summary>How far towards the brush colour a region goes at the top of its pulse.</summary>
    public const float Strength = 0.45f;
    /// <summary>The most regions that glow at once: the smallest, the hardest to find; the larger ones show by themselves.</summary>
    public const int MostAtOnce = 3;
    /// <summary>Steps of the pulse a second: a slow pulse looks as smooth, and the page is drawn again only at each step.</summary>
    public const float StepsPerSecond = 10f;

    /// <summary>Game time since the last right tap (or since the brush took this colour).</summary>
    public float Waited;
    /// <summary>The regions glowing now, smallest first; after a right tap the next smallest join.</summary>
    public readonly List<Region> Glowing = new();

    private int watchedPot = -1, watchedOpen = -1, shownStep = -1;
    private bool wasEligible;

    protected override void Update()
    {
        var progress = ColourProgress.Of(World);
        int pot = State.SelectedPot;
        bool eligible = Cache.Configuration.Shared.WhereIsItGlow && !State.BrushClean && pot >= 0
            && progress is { Ready: true } && !DialogOpen();
        int open = progress?.OpenOf(pot) ?? 0;
        // A right tap (or a wipe), another pot or a break (a dialog, a new page) starts the wait again.
        if (!eligible || pot != watchedPot || open != watchedOpen || !wasEligible)
        {
            Stop();
            Waited = 0;
        }
        (watchedPot, watchedOpen, wasEligible) = (pot, open, eligible);
        if (!eligible || open == 0) return;

        Waited += Time.DeltaTime;
        if (Waited < Delay) return;
        if (Glowing.Count == 0) Start(progress!, pot);
        Shine(Waited - Delay);
    }

    private void Start(ColourProgress progress, int pot)
    {
        var config = Cache.Configuration;
        foreach (var region in progress.Regions)
            if (region.ColourNumber == pot && !config.IsColoured(region.Number) && !region.IsDestroyed) Glowing.Add(region);
        Glowing.Sort((a, b) => a.Area().CompareTo(b.Area()));
        if (Glowing.Count > MostAtOnce) Glowing.RemoveRange(MostAtOnce, Glowing.Count - MostAtOnce);
    }

    private void Shine(float t)
    {
        int step = (int)(t * StepsPerSecond);
        if (step == shownStep) return;
        shownStep = step;
        t = step / StepsPerSecond;
        var brush = GlowColour(State.BrushColour);
        for (int i = 0; i < Glowing.Count; i++)
        {
            var region = Glowing[i];
            if (region.IsDestroyed) continue;
            float own = t - Stagger * i;
            float k = own <= 0 ? 0 : Strength * 0.5f * (1 - MathF.Cos(2 * MathF.PI * own / Pulse));
            region.Tint(Color.Lerp(region.Colour, brush, k));
        }
    }

    // A colour close to the open regions' grey (white, a pale grey) would not show: it glows a shade darker.
    private static Color GlowColour(Color brush)
    {
        static float Light(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        return MathF.Abs(Light(brush) - Light(Region.UncolouredGrey)) < 0.2f ? Color.Lerp(brush, Color.Black, 0.4f) with { A = 1 } : brush;
    }

    private void Stop()
    {
        foreach (var region in Glowing)
            if (!region.IsDestroyed) region.Untint();
        Glowing.Clear();
        shownStep = -1;
    }

    protected override void OnDisable() => Stop();

    private bool DialogOpen() => World.Find("menu") is { Children.Count: > 0 };
}
