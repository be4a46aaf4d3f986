using System.Numerics;

namespace Paintpots.Engine;

/// <summary>One live particle of a <see cref="ParticleEffect"/>, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>The colour it was born with; its alpha is multiplied by the alpha over life when drawn.</summary>
    public Color StartColor;
    public float StartSize;
    public float Age;
    public float Lifetime;

    /// <summary>How far through its life it is, 0 at birth and 1 at death.</summary>
    public readonly float Progress => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
