using System.Runtime.InteropServices;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Hears when the X server asks for the window's picture again (part of it was uncovered, it was
/// mapped, moved or its visibility changed), so that a game that draws nothing while nothing
/// changes still repaints then. raylib does not pass these events on, so the watch listens on an
/// X connection of its own, on the window that carries this process's id. Where there is no X11
/// (a compositing desktop keeps the picture itself) it never reports anything.
/// </summary>
internal sealed unsafe partial class ExposeWatch : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const long ExposureMask = 1L << 15, VisibilityChangeMask = 1L << 16, StructureNotifyMask = 1L << 17;
    private const int Expose = 12, VisibilityNotify = 15, MapNotify = 19, ConfigureNotify = 22;
    // An XEvent is a union of 24 longs.
    private const int EventSize = 24 * 8;

    private nint display;

    private ExposeWatch(nint display) => this.display = display;

    /// <summary>A watch on this process's window, or null when there is no X11 window to watch.</summary>
    public static ExposeWatch? Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return null;
            var watch = new ExposeWatch(display);
            nint pidAtom = XInternAtom(display, "_NET_WM_PID", 1);
            int found = pidAtom == 0 ? 0 : watch.Select(XDefaultRootWindow(display), pidAtom, Environment.ProcessId);
            XFlush(display);
            if (found > 0) return watch;
            watch.Dispose();
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>True when the server asked for the picture since the last call.</summary>
    public bool TakeExposed()
    {
        if (display == 0) return false;
        bool exposed = false;
        byte* ev = stackalloc byte[EventSize];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            int type = *(int*)ev;
            exposed |= type is Expose or VisibilityNotify or MapNotify or ConfigureNotify;
        }
        return exposed;
    }

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }

    // Selects the events on every window under `parent` that carries the process id; returns how many.
    private int Select(nint parent, nint pidAtom, int pid)
    {
        nint root, up, children;
        uint count;
        if (XQueryTree(display, parent, &root, &up, &children, &count) == 0) return 0;
        int found = 0;
        try
        {
            for (uint i = 0; i < count; i++)
            {
                nint window = ((nint*)children)[i];
                if (ProcessOf(window, pidAtom) == pid)
                {
                    XSelectInput(display, window, (nint)(ExposureMask | VisibilityChangeMask | StructureNotifyMask));
                    found++;
                }
                found += Select(window, pidAtom, pid);
            }
        }
        finally
        {
            if (children != 0) XFree(children);
        }
        return found;
    }

    private long ProcessOf(nint window, nint pidAtom)
    {
        nint type, items, after, data;
        int format;
        // XA_CARDINAL is 6.
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, 6, &type, &format, &items, &after, &data) != 0 || data == 0) return -1;
        try
        {
            return format == 32 && items == 1 ? *(long*)data : -1;
        }
        finally
        {
            XFree(data);
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XQueryTree(nint display, nint window, nint* root, nint* parent, nint* children, uint* count);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint reqType, nint* actualType, int* actualFormat, nint* items, nint* bytesAfter, nint* data);

    [LibraryImport(X11)]
    private static partial int XSelectInput(nint display, nint window, nint mask);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* ev);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);
}
