using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Paintpots.Engine;

/// <summary>
/// Plays a <see cref="ParticleEffectDefinition"/>: after <see cref="Play"/>, each burst emits its
/// particles at its time from the object's world position, in a cone around the object's turned
/// direction. Particles then live in world space, falling with gravity, growing and fading as the
/// definition's curves say, and are drawn as quads facing the main camera. Each particle's start
/// colour is drawn uniformly between <see cref="StartColorA"/> and <see cref="StartColorB"/>. Sizes,
/// speeds and gravity follow the object's world scale. Time is the scaled frame time, so the
/// effect stands still at time scale 0. Nothing plays until <see cref="Play"/> is called.
/// </summary>
public sealed class ParticleEffect : Component, IRenderable
{
    private static readonly Texture SoftDot = MakeSoftDot(32);

    private readonly Mesh built = new() { Name = "particles" };
    private ParticleEffectDefinition? definition;
    private ParticleBurst[] bursts = [];
    private int burstCount, nextBurst;
    private Particle[] particles = [];
    private int live;
    private float elapsed;
    private bool playing;
    private Material? defaultMaterial, shared;
    private bool owned;
    private int stateVersion, builtVersion = -1;
    private Vector3 builtRight, builtUp;
    private Vector3 origin;

    /// <summary>The effect played; setting it stops the current play and takes its start colours.</summary>
    public ParticleEffectDefinition? Definition
    {
        get => definition;
        set
        {
            definition = value;
            defaultMaterial = null;
            StartColorA = value?.ColorA ?? Color.White;
            StartColorB = value?.ColorB ?? Color.White;
            Stop();
        }
    }

    public Color StartColorA { get; set; } = Color.White;
    public Color StartColorB { get; set; } = Color.White;

    /// <summary>Particles born from now on start with a colour drawn between the two.</summary>
    public void SetStartColors(Color a, Color b)
    {
        StartColorA = a;
        StartColorB = b;
    }

    /// <summary>True while a burst is still to come or any particle lives.</summary>
    public bool IsAlive => playing && (nextBurst < burstCount || live > 0);

    /// <summary>The live particles, oldest not necessarily first.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, live);

    /// <summary>
    /// The material drawn with: the one set, or else the definition's: its texture (a soft round dot
    /// when it names none), its render queue, plain alpha blending.
    /// </summary>
    [AllowNull]
    public Material SharedMaterial
    {
        get => shared ?? (defaultMaterial ??= MakeMaterial(definition));
        set { shared = value; owned = false; }
    }

    /// <summary>This effect's own material: a copy of the shared one, made on first access.</summary>
    [AllowNull]
    public Material Material
    {
        get
        {
            if (!owned)
            {
                shared = SharedMaterial.Clone();
                owned = true;
            }
            return shared!;
        }
        set { shared = value?.Clone(); owned = value != null; }
    }

    /// <summary>Starts the effect from its beginning: live particles vanish and the bursts start again.</summary>
    public void Play()
    {
        Stop();
        if (definition == null) return;
        PrepareBursts(definition);
        playing = true;
        EmitDue();
    }

    /// <summary>Ends the effect at once: no more bursts, no particles.</summary>
    public void Stop()
    {
        playing = false;
        live = 0;
        elapsed = 0;
        nextBurst = 0;
        stateVersion++;
    }

    protected internal override void Update()
    {
        if (!playing || definition == null) return;
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        elapsed += dt;
        float fall = definition.Gravity * WorldScale(GameObject.WorldMatrix) * dt;
        for (int i = 0; i < live;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = particles[--live];
                continue;
            }
            p.Velocity.Y -= fall;
            p.Position += p.Velocity * dt;
            i++;
        }
        EmitDue();
        if (live == 0 && nextBurst >= burstCount) playing = false;
        stateVersion++;
    }

    public bool TryGetDraw(out Mesh mesh, out Material material, out Matrix4x4 world)
    {
        mesh = built;
        material = SharedMaterial;
        world = Matrix4x4.CreateTranslation(origin);
        if (live == 0 || definition == null) return false;
        CameraAxes(out var right, out var up);
        if (builtVersion != stateVersion || right != builtRight || up != builtUp)
        {
            origin = GameObject.WorldMatrix.Translation;
            BuildMesh(definition, right, up);
            builtVersion = stateVersion;
            builtRight = right;
            builtUp = up;
            world = Matrix4x4.CreateTranslation(origin);
        }
        return true;
    }

    private void PrepareBursts(ParticleEffectDefinition d)
    {
        burstCount = d.Bursts.Count;
        if (bursts.Length < burstCount) bursts = new ParticleBurst[burstCount];
        d.Bursts.CopyTo(bursts);
        Array.Sort(bursts, 0, burstCount, BurstOrder.Instance);
        int capacity = 0;
        for (int i = 0; i < burstCount; i++) capacity += Math.Max(0, bursts[i].Count);
        if (particles.Length < capacity) particles = new Particle[capacity];
    }

    private void EmitDue()
    {
        while (nextBurst < burstCount && bursts[nextBurst].Time <= elapsed)
            Emit(definition!, bursts[nextBurst++].Count);
    }

    private void Emit(ParticleEffectDefinition d, int count)
    {
        var world = GameObject.WorldMatrix;
        float scale = WorldScale(world);
        var axis = Vector3.TransformNormal(d.Direction, world);
        axis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitY;
        float cosHalf = MathF.Cos(Math.Clamp(d.SpreadDegrees * 0.5f, 0f, 180f) * Euler.Deg2Rad);
        var random = World.Context.Random;
        for (int i = 0; i < count && live < particles.Length; i++)
        {
            float speed = Lerp(d.SpeedMin, d.SpeedMax, random.NextSingle());
            float jitter = d.LifetimeJitter * (2 * random.NextSingle() - 1);
            particles[live++] = new Particle
            {
                Position = world.Translation,
                Velocity = RandomDirection(axis, cosHalf, random) * speed * scale,
                StartColor = Color.Lerp(StartColorA, StartColorB, random.NextSingle()),
                StartSize = Lerp(d.StartSizeMin, d.StartSizeMax, random.NextSingle()) * scale,
                Lifetime = Math.Max(1e-3f, d.Lifetime * (1 + jitter)),
            };
        }
    }

    // Uniform over the spherical cap of the cone; a full turn covers the whole sphere.
    private static Vector3 RandomDirection(Vector3 axis, float cosHalf, Random random)
    {
        float cosTheta = 1 - random.NextSingle() * (1 - cosHalf);
        float sinTheta = MathF.Sqrt(Math.Max(0, 1 - cosTheta * cosTheta));
        float phi = 2 * MathF.PI * random.NextSingle();
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var t1 = Vector3.Normalize(Vector3.Cross(axis, helper));
        var t2 = Vector3.Cross(axis, t1);
        return axis * cosTheta + (t1 * MathF.Cos(phi) + t2 * MathF.Sin(phi)) * sinTheta;
    }

    private void BuildMesh(ParticleEffectDefinition d, Vector3 right, Vector3 up)
    {
        int capacity = particles.Length;
        if (built.Vertices.Length != capacity * 4) AllocateMesh(capacity);
        var vertices = built.Vertices;
        var colors = built.Colors!;
        for (int i = 0; i < capacity; i++)
        {
            int v = i * 4;
            if (i >= live)
            {
                // Unused slots collapse to a point: the arrays keep their size from frame to frame.
                vertices[v] = vertices[v + 1] = vertices[v + 2] = vertices[v + 3] = Vector3.Zero;
                colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = Color.Clear;
                continue;
            }
            ref readonly var p = ref particles[i];
            float t = p.Progress;
            float half = 0.5f * p.StartSize * Sample(d.SizeOverLife, t);
            var centre = p.Position - origin;
            var r = right * half;
            var u = up * half;
            vertices[v] = centre - r - u;
            vertices[v + 1] = centre + r + u;
            vertices[v + 2] = centre + r - u;
            vertices[v + 3] = centre - r + u;
            var c = p.StartColor with { A = p.StartColor.A * Sample(d.AlphaOverLife, t) };
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = c;
        }
        built.Changed();
    }

    private void AllocateMesh(int capacity)
    {
        var uv = new Vector2[capacity * 4];
        var triangles = new int[capacity * 6];
        for (int i = 0; i < capacity; i++)
        {
            int v = i * 4, t = i * 6;
            uv[v] = new Vector2(0, 0);
            uv[v + 1] = new Vector2(1, 1);
            uv[v + 2] = new Vector2(1, 0);
            uv[v + 3] = new Vector2(0, 1);
            triangles[t] = v;
            triangles[t + 1] = v + 1;
            triangles[t + 2] = v + 2;
            triangles[t + 3] = v + 1;
            triangles[t + 4] = v;
            triangles[t + 5] = v + 3;
        }
        built.Vertices = new Vector3[capacity * 4];
        built.Uv = uv;
        built.Colors = new Color[capacity * 4];
        built.Triangles = triangles;
    }

    private void CameraAxes(out Vector3 right, out Vector3 up)
    {
        var camera = World.MainCamera;
        if (camera == null)
        {
            right = Vector3.UnitX;
            up = Vector3.UnitY;
            return;
        }
        var m = camera.GameObject.WorldMatrix;
        right = Vector3.Normalize(new Vector3(m.M11, m.M12, m.M13));
        up = Vector3.Normalize(new Vector3(m.M21, m.M22, m.M23));
    }

    /// <summary>The value of a curve sampled at evenly spaced points from 0 to 1, linear between samples.</summary>
    internal static float Sample(float[] samples, float t)
    {
        if (samples.Length == 0) return 1f;
        if (samples.Length == 1) return samples[0];
        float x = Math.Clamp(t, 0f, 1f) * (samples.Length - 1);
        int i = Math.Min((int)x, samples.Length - 2);
        return Lerp(samples[i], samples[i + 1], x - i);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float WorldScale(in Matrix4x4 m) =>
        (new Vector3(m.M11, m.M12, m.M13).Length() + new Vector3(m.M21, m.M22, m.M23).Length() + new Vector3(m.M31, m.M32, m.M33).Length()) / 3f;

    private Material MakeMaterial(ParticleEffectDefinition? d)
    {
        var texture = d is { Texture.Length: > 0 } ? Resources.Load<Texture>(d.Texture) : null;
        return new Material
        {
            Name = d?.Name ?? "particles",
            MainTexture = texture ?? SoftDot,
            RenderQueue = d?.RenderQueue ?? Material.DefaultQueue + 20,
        };
    }

    // White, with an alpha that falls smoothly from the centre to nothing at the rim.
    private static Texture MakeSoftDot(int size)
    {
        var dot = new Texture(size, size) { Name = "soft-dot" };
        float radius = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = MathF.Sqrt(MathF.Pow(x + 0.5f - radius, 2) + MathF.Pow(y + 0.5f - radius, 2)) / radius;
            float t = Math.Clamp(1 - d, 0f, 1f);
            dot.SetPixel(x, y, new Color(1, 1, 1, t * t * (3 - 2 * t)));
        }
        return dot;
    }

    private sealed class BurstOrder : IComparer<ParticleBurst>
    {
        public static readonly BurstOrder Instance = new();
        public int Compare(ParticleBurst a, ParticleBurst b) => a.Time.CompareTo(b.Time);
    }
}
