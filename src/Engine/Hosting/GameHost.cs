namespace Paintpots.Engine;

/// <summary>
/// Runs the engine's frame loop. One frame, in order: read the clock, poll input, send pointer
/// events to colliders, update components in creation order, step resumable tasks, remove what was
/// destroyed, collect the immediate-mode labels, follow audio, draw. Application events (focus,
/// pause, quit) are sent between frames.
/// </summary>
public class GameHost : IDisposable
{
    private readonly IRenderer? renderer;
    private readonly IInputSource? inputSource;
    private readonly PointerEvents pointerEvents = new();
    private bool quitSent;

    public GameHost(EngineServices services)
    {
        Context = new EngineContext(services);
        renderer = services.Renderer;
        inputSource = services.InputSource;
        // What the code that made the host writes next (the game's boot) is this run's.
        Log.Adopt(Context.World.RunLog);
    }

    public EngineContext Context { get; }
    public World World => Context.World;
    public bool IsQuitting => Context.QuitRequested;

    /// <summary>Runs one frame. Returns false once the game has asked to quit (after OnApplicationQuit was sent).</summary>
    public bool RunFrame()
    {
        var ctx = Context;
        using var logScope = Log.Enter(ctx.World.RunLog);
        ctx.Time.BeginFrame(ctx.Clock);
        ctx.Input.BeginFrame();
        inputSource?.Poll(ctx.Input, ctx.Device);
        pointerEvents.Dispatch(ctx.World, ctx.Input);
        ctx.World.UpdateComponents();
        ctx.World.Tasks.StepAll();
        ctx.World.FlushDestroyed();
        ctx.World.RunGui(ctx.Gui);
        ctx.Audio.Update(ctx.World.ComponentsOf<AudioSource>(), ctx.Time.UnscaledDeltaTime);
        renderer?.Render(ctx.World, ctx.World.MainCamera, ctx.Device, ctx.Gui.Labels);
        if (!ctx.QuitRequested) return true;
        SendQuit();
        return false;
    }

    /// <summary>The window gained or lost focus.</summary>
    public void SetFocus(bool focused)
    {
        if (Context.HasFocus == focused) return;
        using var logScope = Log.Enter(World.RunLog);
        Context.HasFocus = focused;
        Context.World.Broadcast(c => c.OnApplicationFocus(focused));
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        using var logScope = Log.Enter(World.RunLog);
        Context.World.Broadcast(c => c.OnApplicationPause(paused));
    }

    /// <summary>Ends the run the normal way: components hear OnApplicationQuit once.</summary>
    public void Quit()
    {
        using var logScope = Log.Enter(World.RunLog);
        Context.QuitRequested = true;
        SendQuit();
    }

    public virtual void Dispose()
    {
        using (Log.Enter(World.RunLog)) Context.World.Clear();
        GC.SuppressFinalize(this);
    }

    private void SendQuit()
    {
        if (quitSent) return;
        quitSent = true;
        Context.World.Broadcast(static c => c.OnApplicationQuit());
    }
}
