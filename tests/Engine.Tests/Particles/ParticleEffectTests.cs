/*
 * Checks the life of a particle effect from Play to its last particle, along with its colours,
 * movement, drawing and material. Most tests start from one definition with two bursts, change
 * what they need, attach it to an object and step the host. The step counts fit frames of 1/60
 * second and stay a little to either side of each event, so rounding of the time does not matter.
 * Random values are checked by range or by how many differ.
 */
using System.Numerics;

namespace Paintpots.Engine.Tests.Particles;

public sealed class ParticleEffectTests : HostedTest
{
    private static readonly Color Red = new(1, 0, 0, 1);
    /// <summary>
    /// Half transparent, so that mixing shows in the alpha as well as in the colour.
    /// </summary>
    private static readonly Color HalfBlue = new(0, 0, 1, 0.5f);

    /// <summary>
    /// Ten particles at 0 s and five at 0.5 s, each living 1 s, so the effect ends at 1.5 s. The
    /// later burst is listed first, which shows that the order of the list does not matter. Each
    /// call builds a new definition, so a test may change its own.
    /// </summary>
    private static ParticleEffectDefinition TwoBursts() => new()
    {
        Name = "test",
        Bursts = [new ParticleBurst(0.5f, 5), new ParticleBurst(0f, 10)],
        Lifetime = 1f,
        SpeedMin = 1f,
        SpeedMax = 2f,
        StartSizeMin = 1f,
        StartSizeMax = 1f,
        ColorA = Color.White,
        ColorB = Color.Black,
    };

    private ParticleEffect Effect(ParticleEffectDefinition definition, GameObject? obj = null)
    {
        var effect = (obj ?? new GameObject(World, "effect")).AddComponent<ParticleEffect>();
        effect.Definition = definition;
        return effect;
    }

    [Fact]
    public void Nothing_lives_before_play_and_each_burst_emits_its_count_at_its_time()
    {
        var effect = Effect(TwoBursts());
        Host.Step(3);
        Assert.False(effect.IsAlive);
        Assert.Equal(0, effect.Particles.Length);

        // The burst at time zero comes out within Play itself, before any step.
        effect.Play();
        Assert.True(effect.IsAlive);
        Assert.Equal(10, effect.Particles.Length);
        // 29 steps are about 0.483 s, just short of the second burst; two more make 0.517 s, just
        // past it.
        Host.Step(29);
        Assert.Equal(10, effect.Particles.Length);
        Host.Step(2);
        Assert.Equal(15, effect.Particles.Length);
    }

    [Fact]
    public void The_effect_dies_when_the_last_particle_has_lived_its_lifetime()
    {
        var effect = Effect(TwoBursts());
        effect.Play();
        // 58 steps are about 0.97 s, with both bursts alive. After 62 (1.03 s) the first ten are
        // gone, after 88 (1.47 s) the last five still live, and after 94 (1.57 s) nothing does.
        Host.Step(58);
        Assert.Equal(15, effect.Particles.Length);
        Host.Step(4);
        Assert.Equal(5, effect.Particles.Length);
        Assert.True(effect.IsAlive);
        Host.Step(26);
        Assert.True(effect.IsAlive);
        Host.Step(6);
        Assert.False(effect.IsAlive);
        Assert.Equal(0, effect.Particles.Length);
        Assert.False(effect.TryGetDraw(out _, out _, out _));
    }

    [Fact]
    public void Start_colours_are_drawn_between_the_two_colours_set()
    {
        var effect = Effect(TwoBursts());
        effect.SetStartColors(Red, HalfBlue);
        effect.Play();
        // Long enough for the second burst, so the colours of both are checked.
        Host.Step(31);

        var colours = effect.Particles.ToArray().Select(p => p.StartColor).ToList();
        Assert.Equal(15, colours.Count);
        foreach (var c in colours)
        {
            // On the line from red to half-transparent blue: t = blue.
            Assert.InRange(c.B, 0f, 1f);
            // One factor mixes all channels. With a blue of 0.4, red must be 0.6 and alpha 1 - 0.5
            // * 0.4 = 0.8.
            Assert.Equal(1 - c.B, c.R, 4);
            Assert.Equal(0, c.G, 4);
            Assert.Equal(1 - 0.5f * c.B, c.A, 4);
        }
        // One colour per burst would give just two different values among the 15.
        Assert.True(colours.Distinct().Count() > 10, "each particle draws its own colour");
    }

    [Fact]
    public void The_definition_gives_the_start_colours_until_they_are_set()
    {
        var effect = Effect(TwoBursts());
        Assert.Equal((Color.White, Color.Black), (effect.StartColorA, effect.StartColorB));
        effect.Play();
        // Any mix of white and black is grey, so red and green must agree.
        Assert.All(effect.Particles.ToArray(), p => Assert.Equal(p.StartColor.R, p.StartColor.G, 4));
    }

    [Fact]
    public void At_time_scale_zero_particles_stand_still_and_the_effect_stays_alive()
    {
        var effect = Effect(TwoBursts());
        effect.Play();
        Host.Step(10);
        // A copy, taken so that the later particles can be compared with these.
        var before = effect.Particles.ToArray();

        World.Time.TimeScale = 0f;
        // At normal speed these steps would last over 3 s, well past the effect's end.
        Host.Step(200);
        Assert.True(effect.IsAlive);
        Assert.Equal(before, effect.Particles.ToArray());

        World.Time.TimeScale = 1f;
        // With the 10 steps before the pause this makes 110, about 1.83 s of effect time, past the
        // end at 1.5 s.
        Host.Step(100);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void Play_starts_again_from_the_beginning()
    {
        var effect = Effect(TwoBursts());
        effect.Play();
        // After about 0.67 s both bursts are out and 15 particles live. Playing again drops them
        // and leaves the ten of the first burst, at age zero.
        Host.Step(40);
        effect.Play();
        Assert.Equal(10, effect.Particles.Length);
        Assert.All(effect.Particles.ToArray(), p => Assert.Equal(0, p.Age));
    }

    [Fact]
    public void Particles_leave_along_the_turned_direction_at_the_object_scale_and_fall_with_gravity()
    {
        var definition = TwoBursts();
        definition.Bursts = [new ParticleBurst(0, 20)];
        // Without spread each particle follows the direction exactly. The object's quarter turn
        // about z takes +x to +y, so x speed is zero and y speed is 1 to 2 times the scale of 2.
        definition.SpreadDegrees = 0;
        definition.Direction = new Vector3(1, 0, 0);
        definition.Gravity = 3f;
        definition.LifetimeJitter = 0.2f;
        var obj = new GameObject(World, "effect") { LocalPosition = new Vector3(5, 6, 7), LocalEulerAngles = new Vector3(0, 0, 90), LocalScale = new Vector3(2, 2, 2) };
        var effect = Effect(definition, obj);

        effect.Play();
        foreach (var p in effect.Particles)
        {
            AssertNear(new Vector3(5, 6, 7), p.Position);
            Assert.Equal(0, p.Velocity.X, 4);
            Assert.InRange(p.Velocity.Y, 2f * 1f, 2f * 2f);
            Assert.Equal(2f, p.StartSize, 4);
            Assert.InRange(p.Lifetime, 0.8f, 1.2f);
        }
        Assert.True(effect.Particles.ToArray().Select(p => p.Lifetime).Distinct().Count() > 1);

        var start = effect.Particles.ToArray();
        // Half a second is less than the shortest lifetime of 0.8 s, so no particle has died and
        // the same index still means the same particle.
        Host.Step(30);
        var now = effect.Particles.ToArray();
        for (int i = 0; i < now.Length; i++)
        {
            // Gravity grows with the object's scale too: at age 0.5 a particle has lost 2 * 3 *
            // 0.5 = 3 of its upward speed.
            var expectedY = start[i].Velocity.Y - 2f * 3f * now[i].Age;
            Assert.Equal(expectedY, now[i].Velocity.Y, 3);
        }
    }

    [Fact]
    public void A_cone_keeps_directions_within_its_angle_and_a_full_turn_goes_all_round()
    {
        var definition = TwoBursts();
        definition.Bursts = [new ParticleBurst(0, 200)];
        definition.SpreadDegrees = 60;
        var cone = Effect(definition);
        cone.Play();
        // The spread is the full opening of the cone, so 60 degrees allow 30 to each side of
        // straight up. The small margin takes up rounding.
        Assert.All(cone.Particles.ToArray(), p => Assert.True(Vector3.Normalize(p.Velocity).Y >= MathF.Cos(30 * MathF.PI / 180) - 1e-4f));

        definition.SpreadDegrees = 360;
        var all = Effect(definition);
        all.Play();
        // Some particle must point more than 120 degrees away from up, which a narrow cone could
        // not give.
        Assert.Contains(all.Particles.ToArray(), p => p.Velocity.Y < -0.5f * p.Velocity.Length());
    }

    [Fact]
    public void Particles_are_drawn_as_camera_facing_quads_sized_and_faded_over_their_life()
    {
        AddCamera();
        var definition = TwoBursts();
        definition.Bursts = [new ParticleBurst(0, 3)];
        definition.SizeOverLife = [1f, 3f];
        definition.AlphaOverLife = [1f, 0f];
        // Without speed the particles stay at the object's position, so the corners below are
        // measured from zero.
        definition.SpeedMin = definition.SpeedMax = 0f;
        var effect = Effect(definition, new GameObject(World, "effect") { LocalPosition = new Vector3(1, 2, -60) });
        effect.SetStartColors(Red, Red);
        effect.Play();
        Host.Step(30);

        Assert.True(effect.TryGetDraw(out var mesh, out var material, out var world));
        Assert.Equal(new Vector3(1, 2, -60), world.Translation);
        // Four corners for each of the three particles.
        Assert.Equal(12, mesh.Vertices.Length);
        // The two triangles share the diagonal between corners 0 and 1, which lie opposite each
        // other.
        Assert.Equal([0, 1, 2, 1, 0, 3], mesh.Triangles[..6]);
        var p = effect.Particles[0];
        // Size runs from 1 to 3 over the life, and a corner lies half of it from the centre. At
        // progress 0.5 the size is 2, the half is 1 and the alpha is 0.5.
        float half = 0.5f * (1 + 2 * p.Progress);
        Assert.Equal(new Vector3(-half, -half, 0), mesh.Vertices[0]);
        Assert.Equal(new Vector3(half, half, 0), mesh.Vertices[1]);
        Assert.Equal(1 - p.Progress, mesh.Colors![0].A, 4);
        Assert.Equal(1, mesh.Colors[0].R, 4);
        Assert.NotNull(material.MainTexture);
    }

    [Fact]
    public void The_material_defaults_to_a_soft_dot_at_the_definition_queue_and_can_be_made_own()
    {
        var definition = TwoBursts();
        definition.RenderQueue = 3021;
        var effect = Effect(definition);

        // Read before Material is touched, as that gives the effect its own copy and
        // SharedMaterial returns the copy from then on.
        var shared = effect.SharedMaterial;
        var dot = shared.MainTexture!;
        Assert.Equal(3021, shared.RenderQueue);
        Assert.True(dot.GetPixelBilinear(0.5f, 0.5f).A > 0.9f);
        Assert.True(dot.GetPixelBilinear(0.02f, 0.5f).A < 0.05f);

        var own = effect.Material;
        own.RenderQueue += 1;
        Assert.Equal(3022, effect.SharedMaterial.RenderQueue);
        Assert.Equal(3021, shared.RenderQueue);
        // The dot's texture is the same object for another effect, so it is not made anew for
        // each.
        Assert.Same(dot, Effect(definition).SharedMaterial.MainTexture);
    }

    [Theory]
    [InlineData(new[] { 2f }, 0.7f, 2f)]
    [InlineData(new[] { 1f, 0f }, 0.25f, 0.75f)]
    [InlineData(new[] { 0f, 1f, 0f }, 0.25f, 0.5f)]
    [InlineData(new[] { 0f, 1f, 0f }, 0.5f, 1f)]
    [InlineData(new[] { 0f, 1f, 0f }, 1f, 0f)]
    [InlineData(new[] { 0f, 1f, 0f }, 1.5f, 0f)]
    [InlineData(new float[0], 0.5f, 1f)]
    public void Curves_over_life_are_linear_between_evenly_spaced_samples(float[] samples, float t, float expected)
    {
        // The position among the samples is t times their count less one: for 0, 1, 0 at t = 0.25
        // it is 0.5, halfway from 0 to 1. Past the end the last sample holds, a single sample is
        // constant, and an empty list gives 1.
        Assert.Equal(expected, ParticleEffect.Sample(samples, t), 5);
    }
}
