using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// Shows and hides a bar button by scaling it: it grows in from nothing over 0.5 s when
/// <see cref="Show"/> is set and shrinks away over 0.5 s when it is cleared. A change during an
/// animation takes effect when it ends.
/// </summary>
public sealed class ShowHideScale : GameBehaviour
{
    /// <summary>The resting scale on x.</summary>
    public float Small;
    /// <summary>The resting scale on y.</summary>
    public float SmallY;
    /// <summary>The button should be visible.</summary>
    public bool Show = true;
    public GameObject Target = null!;
    public bool Moving;
    public float Timer;
    public float Elapsed;
    /// <summary>How long showing and hiding take.</summary>
    public float Duration = 0.5f;
    public Vector3 From, To;

    protected override void Start()
    {
        Target = GameObject;
        SmallY = Target.LocalScale.Y;
    }

    protected override void Update()
    {
        if (Moving)
        {
            Timer += Time.DeltaTime;
            Target.LocalScale = Vector3.Lerp(From, To, Math.Clamp(Timer / Elapsed, 0f, 1f));
            if (Timer >= Elapsed)
            {
                Moving = false;
                Timer = 0;
            }
            return;
        }
        var s = Target.LocalScale;
        // Exact tests: every animation ends exactly on its end value.
        if (s.X == 0 && Show) Animate(new Vector3(0, 0, 1), new Vector3(Small, SmallY, 1));
        else if (s.X == Small && !Show) Animate(new Vector3(s.X, s.Y, 1), new Vector3(0, 0, 1));
    }

    private void Animate(Vector3 from, Vector3 to)
    {
        Moving = true;
        From = from;
        To = to;
        Elapsed = Duration;
    }
}
