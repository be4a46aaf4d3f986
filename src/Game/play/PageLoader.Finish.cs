using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class PageLoader
{
    /// <summary>One celebration burst in a random colour of the page, then a pause of 0.125 s.</summary>
    public IEnumerator<Wait?> finish()
    {
        finish_ie = false;
        var burst = l.addPre(gameObject, "interface.pak/finish-effect");
        burst.AddComponent<DestroyParticles>();
        burst.LocalPosition = new Vector3(-17.6f, 15.6f, 0.2f);
        var particles = burst.GetComponentInChildren<ParticleEffect>();
        if (particles != null)
        {
            var color = cf.gg.get_custom_color(Device.RandomRange(0, Math.Max(1, gl.colors_num)));
            particles.SetStartColors(color, gl.effect_base);
            particles.Play();
        }
        gl.finish_effect -= 1;
        yield return Wait.Seconds(0.125f);
        finish_ie = true;
    }
}
