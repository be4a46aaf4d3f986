using System.Runtime.InteropServices;
using Paintpots.Engine.Raylib;

namespace Paintpots.Window.Tests;

/// <summary>
/// Asks this process's windows to close the way a window manager's Close does: a WM_DELETE_WINDOW
/// message sent to each window that carries the process's id, over an X connection of its own,
/// which waits until the server has taken them.
/// </summary>
internal static partial class WindowManagerClose
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;
    // An XClientMessageEvent on 64-bit systems, inside an XEvent of 24 longs.
    private const int EventSize = 24 * 8;
    private const int WindowOffset = 32, MessageTypeOffset = 40, FormatOffset = 48, DataOffset = 56;

    /// <summary>Sends the close message to this process's windows; how many were sent to.</summary>
    public static int Send()
    {
        using var x11 = X11Connection.TryOpen();
        if (x11 == null) return 0;
        int sent = 0;
        foreach (var window in x11.WindowsOfProcess(Environment.ProcessId))
            if (SendTo(x11.Display, window)) sent++;
        XSync(x11.Display, 0);
        return sent;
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

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XSendEvent(nint display, nint window, int propagate, nint eventMask, nint sent);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);
}
