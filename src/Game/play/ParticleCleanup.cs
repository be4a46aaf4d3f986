using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Removes its object once the object's particles have all died.</summary>
public sealed class ParticleCleanup : GameBehaviour
{
    public ParticleEffect? Effect;

    protected override void Start() => Effect = GameObject.GetComponentInChildren<ParticleEffect>();

    protected override void Update()
    {
        if (Effect != null && !Effect.IsAlive) GameObject.World.Destroy(GameObject);
    }
}
