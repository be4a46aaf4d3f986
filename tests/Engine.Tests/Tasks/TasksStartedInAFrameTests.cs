/*
 * Starts tasks from inside a Probe's update and checks their pace by frame number. Each test arms
 * OnNextUpdate, steps the host so that the callback starts the task, then compares the recorded
 * frame numbers with the starting frame. The constructor has already run one frame with the Probe
 * in place.
 */
using Paintpots.Engine.Tests.Scene;

namespace Paintpots.Engine.Tests.Tasks;

/// <summary>Tasks started from an update, the usual case, keep the same pace as those started between frames.</summary>
public sealed class TasksStartedInAFrameTests : HostedTest
{
    private readonly Probe starter;

    public TasksStartedInAFrameTests()
    {
        starter = (Probe)new GameObject(World, "starter").AddComponent(new Probe("s", new List<string>()));
        Host.Step();
    }

    [Fact]
    public void A_task_started_in_an_update_takes_exactly_one_step_in_each_frame()
    {
        var steps = new List<long>();
        long startFrame = -1;
        starter.OnNextUpdate = () =>
        {
            startFrame = World.Time.FrameCount;
            starter.StartTask(Counting());
        };
        Host.Step(6);

        // The task's first step runs in the starting frame itself, so six host steps starting at
        // frame 10 must record 10 to 15.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => startFrame + i), steps);

        IEnumerator<Wait?> Counting()
        {
            while (true)
            {
                steps.Add(World.Time.FrameCount);
                yield return null;
            }
        }
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.25f, 15)]
    [InlineData(1f / 60f, 1)]
    public void A_wait_started_in_an_update_lasts_its_full_time(float seconds, int frames)
    {
        long startFrame = -1, resumedFrame = -1;
        starter.OnNextUpdate = () =>
        {
            startFrame = World.Time.FrameCount;
            starter.StartTask(Waiting());
        };
        // Five spare frames let a late resume show as a wrong count, not as a resumedFrame still
        // at -1.
        Host.Step(frames + 5);

        Assert.Equal(frames, resumedFrame - startFrame);

        IEnumerator<Wait?> Waiting()
        {
            yield return Wait.Seconds(seconds);
            resumedFrame = World.Time.FrameCount;
        }
    }
}
