namespace Paintpots.Engine;

/// <summary>A resumable task: an iterator stepped at most once per frame until it ends or its owner dies.</summary>
public sealed class GameTask
{
    private readonly IEnumerator<Wait?> routine;
    private Wait? waiting;

    internal GameTask(Component owner, IEnumerator<Wait?> routine, long startFrame)
    {
        Owner = owner;
        this.routine = routine;
        StartFrame = startFrame;
    }

    /// <summary>The frame count when the task started; a frame that began later steps it.</summary>
    internal long StartFrame { get; }

    public Component Owner { get; }
    public bool IsFinished { get; private set; }

    public void Stop() => IsFinished = true;

    /// <summary>Takes one step if its wait is over. Returns false when the task has ended.</summary>
    internal bool Step(TimeState time, bool first)
    {
        if (IsFinished) return false;
        if (!first && waiting != null && !waiting.IsDone(time)) return true;
        if (!routine.MoveNext())
        {
            IsFinished = true;
            return false;
        }
        waiting = routine.Current;
        // Prime time-based waits so that the yielding frame is not counted.
        waiting?.IsDone(time);
        return true;
    }
}
