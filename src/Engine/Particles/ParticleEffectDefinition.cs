namespace Paintpots.Engine;

/// <summary>
/// The data of a particle effect: how many particles a burst emits and how each one moves, grows
/// and fades over its life. Start colours are drawn at random between <see cref="ColorA"/> and
/// <see cref="ColorB"/> unless the effect's owner sets them.
/// </summary>
public sealed class ParticleEffectDefinition
{
    public string Name { get; set; } = "";
    /// <summary>Bursts: at seconds after Play, emit this many particles.</summary>
    public List<ParticleBurst> Bursts { get; set; } = new();
    public float Lifetime { get; set; } = 1f;
    /// <summary>Random spread of the lifetime, as a fraction (0.2 = ±20 %).</summary>
    public float LifetimeJitter { get; set; }
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 2f;
    /// <summary>Acceleration along world -y, in units per second squared.</summary>
    public float Gravity { get; set; }
    /// <summary>The directions particles leave in: a cone (degrees) around <see cref="Direction"/>, 360 for all around.</summary>
    public float SpreadDegrees { get; set; } = 360f;
    public System.Numerics.Vector3 Direction { get; set; } = new(0, 1, 0);
    public float StartSizeMin { get; set; } = 0.5f;
    public float StartSizeMax { get; set; } = 1f;
    /// <summary>Size over life as a multiplier, sampled at evenly spaced points from birth to death.</summary>
    public float[] SizeOverLife { get; set; } = [1f, 1f];
    /// <summary>Alpha over life as a multiplier, sampled at evenly spaced points from birth to death.</summary>
    public float[] AlphaOverLife { get; set; } = [1f, 0f];
    public Color ColorA { get; set; } = Color.White;
    public Color ColorB { get; set; } = Color.White;
    /// <summary>The built-in texture path of the particle sprite; empty for a plain soft dot.</summary>
    public string Texture { get; set; } = "";
    public int RenderQueue { get; set; } = Material.DefaultQueue + 20;
}

public readonly record struct ParticleBurst(float Time, int Count);
