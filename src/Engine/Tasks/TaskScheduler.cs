namespace Paintpots.Engine;

/// <summary>Steps every running task once per frame, after the components' updates.</summary>
public sealed class TaskScheduler
{
    private readonly List<GameTask> running = new();
    private readonly List<GameTask> started = new();
    private TimeState time = new();

    /// <summary>A task that throws is stopped and logged instead of ending the frame.</summary>
    public bool ContainFailures { get; set; }

    public int Count => running.Count + started.Count;

    internal void Bind(TimeState state) => time = state;

    /// <summary>Starts a task and runs its first step at once, as a direct call would.</summary>
    public GameTask Start(Component owner, IEnumerator<Wait?> routine)
    {
        var task = new GameTask(owner, routine, time.FrameCount);
        if (task.Step(time, first: true)) started.Add(task);
        return task;
    }

    /// <summary>
    /// Steps the tasks that were running before this frame began; those started during this frame
    /// wait for the next, while those started between frames belong to this one.
    /// </summary>
    public void StepAll()
    {
        for (int i = 0; i < started.Count;)
        {
            if (started[i].StartFrame < time.FrameCount)
            {
                running.Add(started[i]);
                started.RemoveAt(i);
            }
            else i++;
        }
        for (int i = 0; i < running.Count; i++)
        {
            var task = running[i];
            if (task.Owner.IsDestroyed || !task.Owner.GameObject.ActiveInHierarchy)
            {
                // A task whose owner is gone or inactive stops for good.
                task.Stop();
                continue;
            }
            if (!ContainFailures) { task.Step(time, first: false); continue; }
            try { task.Step(time, first: false); }
            catch (Exception e)
            {
                task.Stop();
                Log.Exception(e);
            }
        }
        running.RemoveAll(t => t.IsFinished);
        running.AddRange(started);
        started.Clear();
    }

    internal void StopAll(Component owner)
    {
        foreach (var t in running) if (t.Owner == owner) t.Stop();
        foreach (var t in started) if (t.Owner == owner) t.Stop();
    }
}
