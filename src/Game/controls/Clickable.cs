using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A component that answers a press, a resting pointer and a release with <see cref="OnDown"/>,
/// <see cref="OnOver"/> and <see cref="OnUp"/>. The remote's cursor sends these by name; taps and
/// clicks reach them from here, only while the pointer (mouse or touch) drives the game, so that a
/// press is never served twice.
/// </summary>
public abstract class Clickable : GameBehaviour, IDownHandler, IOverHandler, IUpHandler
{
    /// <summary>Taps and clicks reach the operations only while the pointer drives the game.</summary>
    protected bool PointerDriven => State.InputMethod is RunState.Input.Mouse or RunState.Input.Touch;

    /// <summary>Whether a finger resting on the component counts as hovering; a mouse always does.</summary>
    protected virtual bool HoversUnderTouch => true;

    /// <summary>Whether this press of the pointer is served now; a component may wait for the release.</summary>
    protected virtual bool TakesPointerPress => true;

    protected sealed override void OnPointerDown()
    {
        if (PointerDriven && TakesPointerPress) OnDown();
    }

    protected sealed override void OnPointerOver()
    {
        if (State.InputMethod == RunState.Input.Mouse || (HoversUnderTouch && State.InputMethod == RunState.Input.Touch)) OnOver();
    }

    protected sealed override void OnPointerUp()
    {
        if (PointerDriven) OnUp();
    }

    /// <summary>A press on the component.</summary>
    public virtual void OnDown() { }

    /// <summary>The pointer or the cursor rests on the component, every frame it does.</summary>
    public virtual void OnOver() { }

    /// <summary>The press ended over the component.</summary>
    public virtual void OnUp() { }
}
