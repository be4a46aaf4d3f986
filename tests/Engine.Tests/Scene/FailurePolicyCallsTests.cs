/*
 * Runs each kind of faulty call under both failure settings. Provoke triggers a task step, focus
 * change, pause or tap on a quad that carries a Faulty component, which throws. With
 * World.ContainFailures set, the exception must end up in the log and a Healthy component on the
 * same quad must still get its calls. Without it, the exception must come out of the host call
 * that caused it.
 */
using System.Numerics;

namespace Paintpots.Engine.Tests.Scene;

/// <summary>
/// The failure policy beyond updates: a throwing task, application event or pointer call is logged
/// and the rest goes on in the window, and reaches the caller under tests.
/// </summary>
[Collection(WholeLogCollection.Name)]
public sealed class FailurePolicyCallsTests : HostedTest
{
    /// <summary>
    /// The names matter: in lower case, all but Task are the words Healthy records for its calls.
    /// </summary>
    public enum Source { Task, Focus, Pause, Pointer }

    /// <summary>Throws from whichever call the case is about, and counts the calls it got.</summary>
    private sealed class Faulty : Component
    {
        public int TaskSteps;

        /// <summary>
        /// Fails on the second step because the first already runs inside StartTask. The exception
        /// therefore comes from the host's frame and not from the call that starts the task.
        /// </summary>
        public IEnumerator<Wait?> FailingOnSecondStep()
        {
            while (true)
            {
                // Counted before the throw, so the failing step is included and a total of 2 means
                // that the task was not resumed.
                TaskSteps++;
                if (TaskSteps == 2) throw new InvalidOperationException("broken task");
                yield return null;
            }
        }

        protected internal override void OnApplicationFocus(bool hasFocus) => Fail("focus");
        protected internal override void OnApplicationPause(bool paused) => Fail("pause");
        protected internal override void OnPointerDown() => Fail("pointer");

        /// <summary>
        /// The tests recognise the fault by the word "broken" in its message.
        /// </summary>
        private static void Fail(string what) => throw new InvalidOperationException("broken " + what);
    }

    /// <summary>Created after the faulty one, so it is called after it.</summary>
    private sealed class Healthy : Component
    {
        public readonly List<string> Calls = new();
        protected internal override void OnApplicationFocus(bool hasFocus) => Calls.Add("focus");
        protected internal override void OnApplicationPause(bool paused) => Calls.Add("pause");
        protected internal override void OnPointerDown() => Calls.Add("pointer");
        protected internal override void Update() => Calls.Add("update");
    }

    private void Provoke(Source source, GameObject quad, Faulty faulty)
    {
        switch (source)
        {
            case Source.Task:
                faulty.StartTask(faulty.FailingOnSecondStep());
                // Brings the task to its second step, the one that throws.
                Host.Step();
                break;
            case Source.Focus: Host.SetFocus(false); break;
            case Source.Pause: Host.SetPaused(true); break;
            // The tap has to find the quad on the screen, so both a camera and an earlier frame
            // are needed.
            case Source.Pointer: Host.Tap(quad); break;
        }
    }

    [Theory]
    [InlineData(Source.Task)]
    [InlineData(Source.Focus)]
    [InlineData(Source.Pause)]
    [InlineData(Source.Pointer)]
    public void In_the_window_the_fault_is_logged_and_the_other_components_still_hear_their_call(Source source)
    {
        World.ContainFailures = true;
        AddCamera();
        var quad = AddQuad("quad", Vector3.Zero);
        var faulty = quad.AddComponent<Faulty>();
        var healthy = quad.AddComponent<Healthy>();
        Host.Step();
        // Forgets the updates of the first frame, so that any recorded call comes from the fault's
        // frame or later.
        healthy.Calls.Clear();
        var logged = new List<string>();
        void Listen(string message, string stack, LogType type) { if (type == LogType.Exception) logged.Add(message); }
        Log.MessageReceived += Listen;
        try
        {
            Provoke(source, quad, faulty);
            // Further frames would show a fault that is logged again or a task that is stepped
            // after it failed.
            Host.Step(3);
        }
        finally
        {
            Log.MessageReceived -= Listen;
        }

        var message = Assert.Single(logged);
        Assert.Contains("broken", message);
        // For a task this is the only sign that the healthy component goes on, since it runs no
        // task of its own.
        Assert.Contains("update", healthy.Calls);
        if (source == Source.Task) Assert.Equal(2, faulty.TaskSteps);
        else Assert.Contains(source.ToString().ToLowerInvariant(), healthy.Calls);
    }

    [Theory]
    [InlineData(Source.Task)]
    [InlineData(Source.Focus)]
    [InlineData(Source.Pause)]
    [InlineData(Source.Pointer)]
    public void Under_tests_the_fault_reaches_the_caller(Source source)
    {
        AddCamera();
        var quad = AddQuad("quad", Vector3.Zero);
        var faulty = quad.AddComponent<Faulty>();
        Host.Step();

        // Assert.Throws accepts only this exact type, so the exception must arrive unwrapped.
        var e = Assert.Throws<InvalidOperationException>(() => Provoke(source, quad, faulty));
        Assert.StartsWith("broken", e.Message);
    }
}
