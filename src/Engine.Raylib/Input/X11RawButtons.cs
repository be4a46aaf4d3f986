using System.Runtime.InteropServices;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// The left mouse button's presses and releases as the X server reports them, one by one, on the
/// run's own X connection: raylib reads the button once per frame as a state, so a press and its
/// release that arrive between two frames (a quick tap, a touch screen, a slow frame) never show
/// there. The X Input extension's raw button events reach every client that asks for them on the
/// root window, whichever window has the pointer; the input source counts a press only while the
/// pointer is over the game's window. Null from <see cref="TryOpen"/> where there is no X display
/// or no X Input 2 (other systems, a Wayland session without X): the frame's state is read then.
/// </summary>
internal sealed unsafe partial class X11RawButtons : IDisposable
{
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    // The cookie's and the raw event's fields sit at fixed offsets in an XEvent on 64-bit systems.
    private const int CookieExtension = 32, CookieEventType = 36, CookieData = 48, RawDetail = 56;

    private readonly X11Connection x11;
    private readonly int opcode;
    private readonly Action<nint> reader;
    private readonly Queue<bool> changes = new();

    private X11RawButtons(X11Connection x11, int opcode)
    {
        this.x11 = x11;
        this.opcode = opcode;
        reader = Read;
        x11.AddReader(reader);
    }

    public static X11RawButtons? TryOpen(X11Connection? x11)
    {
        if (x11 == null || !NativeLibrary.TryLoad(Xi, out var xi)) return null;
        NativeLibrary.Free(xi);
        try
        {
            // From version 2.1 raw events come during grabs too: the release of a press on the
            // game's window comes while the server holds the button's implicit grab for it.
            int major = 2, minor = 2;
            if (x11.ExtensionOpcode("XInputExtension") is not { } opcode || XIQueryVersion(x11.Display, ref major, ref minor) != 0 || (major, minor) is (2, 0))
                return null;
            SelectRawButtons(x11);
            return new X11RawButtons(x11, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static void SelectRawButtons(X11Connection x11)
    {
        byte* bits = stackalloc byte[4];
        for (int i = 0; i < 4; i++) bits[i] = 0;
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        XISelectEvents(x11.Display, x11.RootWindow, ref mask, 1);
        x11.Flush();
    }

    /// <summary>Hands each left-button change since the last call, in order: true for a press.</summary>
    public void Drain(Action<bool> change)
    {
        x11.ReadPending();
        while (changes.TryDequeue(out bool down)) change(down);
    }

    public void Dispose() => x11.RemoveReader(reader);

    private void Read(nint ev)
    {
        if (X11Connection.EventType(ev) != GenericEvent || *(int*)(ev + CookieExtension) != opcode) return;
        if (!x11.GetEventData(ev)) return;
        int type = *(int*)(ev + CookieEventType);
        var data = *(nint*)(ev + CookieData);
        int button = data == 0 ? 0 : *(int*)(data + RawDetail);
        x11.FreeEventData(ev);
        if (button != LeftButton) return;
        if (type == RawButtonPress) changes.Enqueue(true);
        else if (type == RawButtonRelease) changes.Enqueue(false);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nint window, ref EventMask masks, int count);
}
