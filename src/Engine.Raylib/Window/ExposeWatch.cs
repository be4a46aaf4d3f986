namespace Paintpots.Engine.Raylib;

/// <summary>
/// Hears when the X server asks for the window's picture again (part of it was uncovered, it was
/// mapped, moved or its visibility changed), so that a game that draws nothing while nothing
/// changes still repaints then. raylib does not pass these events on, so the watch asks for them
/// on the run's own X connection, on the window that carries this process's id. Where there is no
/// X11 (a compositing desktop keeps the picture itself) it never reports anything.
/// </summary>
internal sealed class ExposeWatch : IDisposable
{
    private const long ExposureMask = 1L << 15, VisibilityChangeMask = 1L << 16, StructureNotifyMask = 1L << 17;
    private const int Expose = 12, VisibilityNotify = 15, MapNotify = 19, ConfigureNotify = 22;

    private readonly X11Connection x11;
    private readonly Action<nint> reader;
    private bool exposed;

    private ExposeWatch(X11Connection x11)
    {
        this.x11 = x11;
        reader = Read;
        x11.AddReader(reader);
    }

    /// <summary>A watch on this process's window, or null when there is no X11 window to watch.</summary>
    public static ExposeWatch? Open(X11Connection? x11)
    {
        if (x11 == null) return null;
        var windows = x11.WindowsOfProcess(Environment.ProcessId);
        if (windows.Count == 0) return null;
        foreach (var window in windows) x11.SelectInput(window, ExposureMask | VisibilityChangeMask | StructureNotifyMask);
        x11.Flush();
        return new ExposeWatch(x11);
    }

    /// <summary>True when the server asked for the picture since the last call.</summary>
    public bool TakeExposed()
    {
        x11.ReadPending();
        bool was = exposed;
        exposed = false;
        return was;
    }

    public void Dispose() => x11.RemoveReader(reader);

    private void Read(nint ev) => exposed |= X11Connection.EventType(ev) is Expose or VisibilityNotify or MapNotify or ConfigureNotify;
}
