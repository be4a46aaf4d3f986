/*
 * Measures the managed memory that a hundred frames of a mixed scene allocate on the test's own
 * thread, and demands none. Each frame steps the host and then rebuilds one reused render list.
 * Ten frames run before the first reading, so that what is set up once does not count.
 */
using System.Numerics;
using Paintpots.Engine.Tests.Text;

namespace Paintpots.Engine.Tests.Hosting;

public sealed class AllocationTests : HostedTest
{
    private sealed class Busy : Component, IAnimateHandler
    {
        public int Frames, Hovers;
        protected internal override void Update()
        {
            Frames++;
            GameObject.SendMessage("Animate");
        }

        protected internal override void OnPointerOver() => Hovers++;
        /// <summary>
        /// Adds zero, so that Frames stays the number of updates: 10 + 100 = 110.
        /// </summary>
        public void Animate() => Frames += 0;
    }

    [Fact]
    public void An_idle_frame_of_a_small_scene_allocates_nothing()
    {
        var camera = AddCamera();
        var quad = AddQuad("quad", Vector3.Zero);
        var busy = quad.AddComponent<Busy>();
        var label = new GameObject("label", quad).AddComponent<TextMesh>();
        label.Font = TestFonts.Simple();
        label.Text = "A A";
        var effect = new GameObject(World, "effect").AddComponent<ParticleEffect>();
        // A lifetime of 1000 seconds keeps all 20 particles alive through the measured frames, so
        // none is born or dies while counting.
        effect.Definition = new ParticleEffectDefinition { Bursts = [new ParticleBurst(0, 20)], Lifetime = 1000f };
        effect.Play();
        busy.StartTask(Idle());
        busy.StartTask(Waiting());
        // The pointer rests on the quad, so the hover path runs in the measured frames too.
        Host.MovePointer(Host.ScreenPointOf(quad));
        var renderList = new RenderList();

        for (int i = 0; i < 10; i++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Frame();
        // Read before the assertions, which may allocate memory of their own.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(110, busy.Frames);
        Assert.True(busy.Hovers >= 100);
        Assert.Equal(3, renderList.Items.Count);

        void Frame()
        {
            Host.Step();
            renderList.Build(World, camera);
        }
    }

    private static IEnumerator<Wait?> Idle()
    {
        while (true) yield return null;
    }

    private static IEnumerator<Wait?> Waiting()
    {
        yield return Wait.Seconds(1000f);
    }
}
