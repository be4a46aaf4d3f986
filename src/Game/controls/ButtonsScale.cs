using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// Shows and hides a bar button by scaling it: it grows in from nothing over 0.5 s when
/// <see cref="show"/> is set and shrinks away over 0.5 s when it is cleared. A change during an
/// animation takes effect when it ends.
/// </summary>
public sealed class ButtonsScale : GameBehaviour
{
    public float big;
    /// <summary>The resting scale on x.</summary>
    public float small;
    public float big_y, small_y;
    /// <summary>The button should be visible.</summary>
    public bool show = true;
    public GameObject t = null!;
    public bool lerp;
    public float timer;
    public float time;
    public float TIME = 0.1f;
    /// <summary>How long showing and hiding take.</summary>
    public float TIME_L = 0.5f;
    public Vector3 lerp1, lerp2;

    /// <summary>Nothing: the bar's buttons show and hide silently.</summary>
    public void sndplay()
    {
    }

    protected override void Start()
    {
        t = gameObject;
        small_y = t.LocalScale.Y;
        big_y = small == 0 ? small_y : small_y * big / small;
    }

    protected override void Update()
    {
        if (lerp)
        {
            timer += Time.deltaTime;
            t.LocalScale = Vector3.Lerp(lerp1, lerp2, Math.Clamp(timer / time, 0f, 1f));
            if (timer >= time)
            {
                lerp = false;
                timer = 0;
            }
            return;
        }
        var s = t.LocalScale;
        // Exact tests: every animation ends exactly on its end value.
        if (s.X == 0 && show) Animate(new Vector3(0, 0, 1), new Vector3(small, small_y, 1));
        else if (s.X == small && !show) Animate(new Vector3(s.X, s.Y, 1), new Vector3(0, 0, 1));
    }

    private void Animate(Vector3 from, Vector3 to)
    {
        lerp = true;
        lerp1 = from;
        lerp2 = to;
        time = TIME_L;
    }
}
