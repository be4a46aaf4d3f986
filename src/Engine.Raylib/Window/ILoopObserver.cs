namespace Paintpots.Engine.Raylib;

/// <summary>
/// Watches the window's frame loop from outside the game, as a benchmark does: it runs before
/// each frame, may stand in for the window's focus, and hears how long each frame's work took.
/// </summary>
public interface ILoopObserver
{
    /// <summary>Runs before the frame; false ends the run the normal way (saving).</summary>
    bool BeforeFrame();

    /// <summary>Whether the window counts as focused this frame; null leaves it to the window.</summary>
    bool? WindowActive { get; }

    /// <summary>The frame's work from reading the clock to the picture shown, without the wait for the next frame.</summary>
    void AfterFrame(TimeSpan work, bool drawn);
}
