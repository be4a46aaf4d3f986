using System.Runtime.InteropServices;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Checks that a window can be opened before raylib tries: raylib 5.5 carries on after failing to
/// reach the display and crashes, so on X11 systems the display is opened here first. The probe's
/// connection stays open until the window has its own: an X server whose last client leaves
/// resets itself, and a window opened during that reset cannot reach the display (the start-up
/// crash under a fresh Xvfb, one start in a few).
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>
    /// Null when a window can be tried, with <paramref name="held"/> keeping the display's
    /// connection until disposed; otherwise why not, in a few words.
    /// </summary>
    public static string? WhyNoDisplay(out IDisposable? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no display to open the window on (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad(X11, out var library)) return "no display to open the window on (libX11 is missing)";
        NativeLibrary.Free(library);
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return $"cannot open the display {name}";
        held = new Connection(display);
        return null;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr display = display;

        public void Dispose()
        {
            if (display == IntPtr.Zero) return;
            XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }
}
