using System.Runtime.InteropServices;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Turns Ctrl+C and a termination signal into a request the frame loop serves at the end of the
/// frame, so the game quits the normal way and saves instead of dying mid-frame.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private readonly ManualResetEventSlim raised = new(false);
    private readonly Action? onSignal;
    private volatile bool requested;

    /// <param name="onSignal">Called on the signal's own thread as the signal arrives, so that the frame under way can stop drawing.</param>
    public QuitSignals(Action? onSignal = null)
    {
        this.onSignal = onSignal;
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGINT, PosixSignal.SIGTERM])
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system delivers every signal; the window's close button still quits.
            }
        }
    }

    public bool Requested => requested;

    /// <summary>Set when a signal arrives: a wait between frames ends on it at once.</summary>
    public WaitHandle Raised => raised.WaitHandle;

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
        raised.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
        onSignal?.Invoke();
        raised.Set();
    }
}
