using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Removes its object once the object's particles have all died.</summary>
public sealed class DestroyParticles : GameBehaviour
{
    public ParticleEffect? ps;

    protected override void Start() => ps = gameObject.GetComponentInChildren<ParticleEffect>();

    protected override void Update()
    {
        if (ps != null && !ps.IsAlive) gameObject.World.Destroy(gameObject);
    }
}
