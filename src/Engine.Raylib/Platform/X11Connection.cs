using System.Runtime.InteropServices;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// The run's one connection of its own to the X server, beside raylib's: for what raylib does not
/// pass on (the server asking for the picture again, the mouse button's every press). Each reader
/// is handed every event the connection reads, whoever asked for the read, so one reader never
/// takes another's events. Null from <see cref="TryOpen"/> where there is no X11 (other systems,
/// no DISPLAY, no libX11).
/// </summary>
internal sealed unsafe partial class X11Connection : IDisposable
{
    private const string X11 = "libX11.so.6";
    // An XEvent is a union of 24 longs.
    private const int EventSize = 24 * 8;
    // XA_CARDINAL, the type of the process id property.
    private const nint Cardinal = 6;

    private readonly List<Action<nint>> readers = [];
    private readonly nint buffer = (nint)NativeMemory.AllocZeroed(EventSize);
    private nint display;

    private X11Connection(nint display) => this.display = display;

    /// <summary>The Xlib display; 0 once disposed.</summary>
    public nint Display => display;

    public nint RootWindow => XDefaultRootWindow(display);

    public static X11Connection? TryOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!Environment.Is64BitProcess || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(0);
            return display == 0 ? null : new X11Connection(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Hands <paramref name="reader"/> each event read from now on (the XEvent's address, valid during the call).</summary>
    public void AddReader(Action<nint> reader) => readers.Add(reader);

    public void RemoveReader(Action<nint> reader) => readers.Remove(reader);

    /// <summary>Reads every event the server has sent so far and hands each to every reader.</summary>
    public void ReadPending()
    {
        if (display == 0) return;
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            foreach (var reader in readers) reader(buffer);
        }
    }

    /// <summary>The type of the event at <paramref name="ev"/>.</summary>
    public static int EventType(nint ev) => *(int*)ev;

    /// <summary>The extension's major opcode, or null when the server lacks it.</summary>
    public int? ExtensionOpcode(string name) =>
        XQueryExtension(display, name, out int opcode, out _, out _) != 0 ? opcode : null;

    public void SelectInput(nint window, long mask) => XSelectInput(display, window, (nint)mask);

    public void Flush() => XFlush(display);

    /// <summary>Fetches a generic event's data into its cookie; false when it has none.</summary>
    public bool GetEventData(nint cookie) => XGetEventData(display, cookie) != 0;

    public void FreeEventData(nint cookie) => XFreeEventData(display, cookie);

    /// <summary>Every window under the root that carries <paramref name="processId"/> as its _NET_WM_PID.</summary>
    public List<nint> WindowsOfProcess(int processId)
    {
        var found = new List<nint>();
        nint pidAtom = XInternAtom(display, "_NET_WM_PID", 1);
        if (pidAtom != 0) CollectWindows(XDefaultRootWindow(display), pidAtom, processId, found);
        return found;
    }

    public void Dispose()
    {
        if (display != 0)
        {
            XCloseDisplay(display);
            display = 0;
        }
        readers.Clear();
        NativeMemory.Free((void*)buffer);
    }

    private void CollectWindows(nint parent, nint pidAtom, int processId, List<nint> found)
    {
        nint root, up, children;
        uint count;
        if (XQueryTree(display, parent, &root, &up, &children, &count) == 0) return;
        try
        {
            for (uint i = 0; i < count; i++)
            {
                nint window = ((nint*)children)[i];
                if (ProcessOf(window, pidAtom) == processId) found.Add(window);
                CollectWindows(window, pidAtom, processId, found);
            }
        }
        finally
        {
            if (children != 0) XFree(children);
        }
    }

    private long ProcessOf(nint window, nint pidAtom)
    {
        nint type, items, after, data;
        int format;
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, Cardinal, &type, &format, &items, &after, &data) != 0 || data == 0) return -1;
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

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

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
    private static partial int XNextEvent(nint display, nint ev);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, nint cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, nint cookie);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);
}
