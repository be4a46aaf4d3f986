using System.Runtime.InteropServices;

namespace Paintpots.Window.Tests;

/// <summary>
/// Asks this process's windows to close the way a window manager's Close does: a WM_DELETE_WINDOW
/// message sent to each window that carries the process's id, over an X connection of its own,
/// which waits until the server has taken them.
/// </summary>
internal static unsafe partial class WindowManagerClose
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;
    // An XClientMessageEvent on 64-bit systems, inside an XEvent of 24 longs.
    private const int EventSize = 24 * 8;
    private const int WindowOffset = 32, MessageTypeOffset = 40, FormatOffset = 48, DataOffset = 56;

    /// <summary>Sends the close message to this process's windows; how many were sent to.</summary>
    public static int Send()
    {
        nint display = XOpenDisplay(0);
        if (display == 0) return 0;
        try
        {
            nint pidAtom = XInternAtom(display, "_NET_WM_PID", 1);
            int sent = pidAtom == 0 ? 0 : SendUnder(display, XDefaultRootWindow(display), pidAtom);
            XSync(display, 0);
            return sent;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static int SendUnder(nint display, nint parent, nint pidAtom)
    {
        nint root, up, children;
        uint count;
        if (XQueryTree(display, parent, &root, &up, &children, &count) == 0) return 0;
        int sent = 0;
        try
        {
            for (uint i = 0; i < count; i++)
            {
                nint window = ((nint*)children)[i];
                if (ProcessOf(display, window, pidAtom) == Environment.ProcessId && SendTo(display, window)) sent++;
                sent += SendUnder(display, window, pidAtom);
            }
        }
        finally
        {
            if (children != 0) XFree(children);
        }
        return sent;
    }

    private static long ProcessOf(nint display, nint window, nint pidAtom)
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

    private static bool SendTo(nint display, nint window)
    {
        var message = Marshal.AllocHGlobal(EventSize);
        try
        {
            for (int i = 0; i < EventSize; i += 8) Marshal.WriteInt64(message, i, 0);
            Marshal.WriteInt32(message, ClientMessage);
            Marshal.WriteIntPtr(message, WindowOffset, window);
            Marshal.WriteIntPtr(message, MessageTypeOffset, XInternAtom(display, "WM_PROTOCOLS", 0));
            Marshal.WriteInt32(message, FormatOffset, 32);
            Marshal.WriteIntPtr(message, DataOffset, XInternAtom(display, "WM_DELETE_WINDOW", 0));
            // With no event mask the message goes to the client that made the window: the game.
            return XSendEvent(display, window, 0, 0, message) != 0;
        }
        finally
        {
            Marshal.FreeHGlobal(message);
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XQueryTree(nint display, nint window, nint* root, nint* parent, nint* children, uint* count);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint reqType, nint* actualType, int* actualFormat, nint* items, nint* bytesAfter, nint* data);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XSendEvent(nint display, nint window, int propagate, nint eventMask, nint sent);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);
}
