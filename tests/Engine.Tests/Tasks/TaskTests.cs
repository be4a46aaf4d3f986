/*
 * Starts tasks on components and steps the host frame by frame, counting how far each task gets. A
 * task is an iterator that runs to its first yield inside StartTask; later frames resume it once
 * the yielded wait is over, with null meaning the next frame. Waits in seconds follow the world's
 * time scale. A task belongs to the component it was started on, so the later tests deactivate or
 * destroy components and watch counters to see whose tasks stop.
 */
namespace Paintpots.Engine.Tests.Tasks;

public sealed class TaskTests : HostedTest
{
    private sealed class Owner : Component;

    /// <summary>
    /// Completion is set by hand, so the test decides between which frames the operation ends.
    /// </summary>
    private sealed class Operation : IAsyncOperation
    {
        public bool IsDone { get; set; }
    }

    private readonly Owner owner;

    public TaskTests() => owner = new GameObject(World, "owner").AddComponent<Owner>();

    [Fact]
    public void Waiting_half_a_second_takes_thirty_frames_at_scale_one_and_never_ends_at_scale_zero()
    {
        Host.Step();
        World.Time.TimeScale = 0f;
        var paused = owner.StartTask(Waiting(0.5f));
        Host.Step(120);
        Assert.False(paused.IsFinished);

        World.Time.TimeScale = 1f;
        var task = owner.StartTask(Waiting(0.5f));
        // The limit of 100 frames makes a wait that never ends fail the assertion instead of
        // hanging the run.
        int frames = 0;
        while (!task.IsFinished && frames < 100)
        {
            Host.Step();
            frames++;
        }
        // Half a second in 30 frames means that a frame lasts 1/60 of a second.
        Assert.Equal(30, frames);
    }

    [Fact]
    public void A_wait_in_scaled_time_runs_twice_as_long_at_half_speed()
    {
        Host.Step();
        World.Time.TimeScale = 0.5f;
        var task = owner.StartTask(Waiting(0.25f));
        // At half speed a frame adds 1/120 of a second of scaled time, so 0.25 seconds take 30
        // frames: still waiting after 29, finished after one more.
        Host.Step(29);
        Assert.False(task.IsFinished);
        Host.Step();
        Assert.True(task.IsFinished);
    }

    [Fact]
    public void A_task_waiting_for_an_operation_resumes_in_the_frame_after_it_is_done()
    {
        var operation = new Operation();
        bool resumed = false;
        var task = owner.StartTask(Awaiting());
        Host.Step(5);
        Assert.False(resumed);

        operation.IsDone = true;
        Host.Step();
        Assert.True(resumed);
        Assert.True(task.IsFinished);

        IEnumerator<Wait?> Awaiting()
        {
            yield return Wait.For(operation);
            resumed = true;
        }
    }

    [Fact]
    public void A_task_runs_its_first_step_at_once_and_one_step_per_frame_after()
    {
        var steps = new List<long>();
        owner.StartTask(Counting());
        // The first step has run before any frame was stepped; three frames then bring the count
        // to 1 + 3 = 4.
        Assert.Single(steps);
        Host.Step(3);
        Assert.Equal(4, steps.Count);
        // Each step recorded its frame number, so distinct values prove that no frame ran two
        // steps.
        Assert.Equal(steps.Distinct().Count(), steps.Count);

        IEnumerator<Wait?> Counting()
        {
            for (int i = 0; i < 10; i++)
            {
                steps.Add(World.Time.FrameCount);
                // Alternating the two forms shows that null and Wait.Frame() both cost exactly one
                // frame.
                yield return i % 2 == 0 ? null : Wait.Frame();
            }
        }
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_tasks_for_good()
    {
        int steps = 0;
        owner.StartTask(Forever());
        Host.Step();
        owner.GameObject.SetActive(false);
        Host.Step(2);
        owner.GameObject.SetActive(true);
        Host.Step(2);
        // One step came from StartTask and one from the first frame. Activating the owner again
        // adds none, so its tasks were ended and not paused.
        Assert.Equal(2, steps);

        IEnumerator<Wait?> Forever()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Destroying_one_component_stops_its_own_tasks_and_no_one_elses()
    {
        var other = new GameObject(World, "other").AddComponent<Owner>();
        var doomed = new GameObject(World, "doomed").AddComponent<Owner>();
        int kept = 0, stopped = 0, started = 0;
        owner.StartTask(Counting(() => kept++));
        doomed.StartTask(Counting(() => stopped++));
        Host.Step();
        // One of the survivor's tasks is still waiting for its first frame in the scheduler.
        other.StartTask(Counting(() => started++));
        World.Destroy(doomed);
        Host.Step();
        // The counts are taken after the frame of the removal, so the test does not depend on
        // whether a task still ran in that frame.
        var (keptThen, stoppedThen, startedThen) = (kept, stopped, started);
        Host.Step(3);

        Assert.Equal(stoppedThen, stopped);
        Assert.Equal(keptThen + 3, kept);
        Assert.Equal(startedThen + 3, started);
    }

    [Fact]
    public void A_task_started_while_components_are_destroyed_outlives_the_rest_of_that_removal()
    {
        int steps = 0;
        var handing = new GameObject(World, "handing").AddComponent<HandsOverOnDestroy>();
        handing.Heir = owner;
        handing.Step = () => steps++;
        var doomed = new GameObject(World, "doomed").AddComponent<Owner>();
        Host.Step();
        // The first one's farewell starts a task for a survivor; the second goes in the same removal.
        World.Destroy(handing.GameObject);
        World.Destroy(doomed.GameObject);
        Host.Step();
        // Only growth from here on matters: three more steps in three frames show that the heir's
        // task was not swept away with the destroyed components.
        int stepsThen = steps;
        Host.Step(3);

        Assert.Equal(stepsThen + 3, steps);
    }

    private sealed class HandsOverOnDestroy : Component
    {
        /// <summary>
        /// Set both fields before the component is destroyed, since OnDestroy uses them without a
        /// check.
        /// </summary>
        public Component Heir = null!;
        public Action Step = null!;

        protected override void OnDestroy() => Heir.StartTask(Counting(Step));
    }

    /// <summary>
    /// Never ends by itself, so only the fate of its owner can stop it. The step runs before the
    /// first yield, so StartTask already counts one.
    /// </summary>
    private static IEnumerator<Wait?> Counting(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }

    private static IEnumerator<Wait?> Waiting(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }
}
