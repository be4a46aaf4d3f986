/*
 * Runs one burst as a coroutine, with BurstDone false from its first step until the pause has
 * passed.
 */
using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class PageLoader
{
    /// <summary>One celebration burst in a random colour of the page, then a pause of 0.125 s.</summary>
    public IEnumerator<Wait?> CelebrationBurst()
    {
        BurstDone = false;
        var burst = Toolkit.AddTemplate(GameObject, "interface.pak/finish-effect");
        burst.AddComponent<ParticleCleanup>();
        burst.LocalPosition = new Vector3(-17.6f, 15.6f, 0.2f);
        var particles = burst.GetComponentInChildren<ParticleEffect>();
        if (particles != null)
        {
            // With a ColourCount of 0 the upper bound is still 1, so the range is not empty.
            var color = Cache.Configuration.SlotColour(Device.RandomRange(0, Math.Max(1, State.ColourCount)));
            particles.SetStartColors(color, State.BurstBaseColour);
            particles.Play();
        }
        // Lowered even when the template holds no particles, so the count still falls.
        State.CelebrationBursts -= 1;
        yield return Wait.Seconds(0.125f);
        BurstDone = true;
    }
}
