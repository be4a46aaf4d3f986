using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Watches raylib's messages while the window opens. raylib 5.5 goes on after its windowing
/// library failed to reach the display and then calls OpenGL through null pointers, which kills
/// the process. The display probe keeps the server from resetting under the window (the usual
/// cause); should the display still go away in between, the guard sees the failure's message and
/// ends the run cleanly, with a line saying why and exit code 1. Every other message is written
/// out as raylib would.
/// </summary>
internal static unsafe partial class WindowOpenGuard
{
    public const int ExitCode = 1;
    private const string FailedInit = "GLFW: Failed to initialize GLFW";
    private const int MessageCapacity = 1024;

    // raylib has one message callback for the process, a plain function with no state of its own.
    private static string lastError = "";
    private static string appName = "";

    /// <summary>Runs <paramref name="open"/> with the guard watching raylib's messages; <paramref name="app"/> names the failure.</summary>
    public static void Watch(string app, Action open)
    {
        appName = app;
        if (!OperatingSystem.IsLinux())
        {
            open();
            return;
        }
        RL.SetTraceLogCallback(&OnMessage);
        try
        {
            open();
        }
        finally
        {
            RL.SetTraceLogCallback(null);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        var buffer = stackalloc byte[MessageCapacity];
        int length = vsnprintf(buffer, MessageCapacity, format, args);
        string text = Encoding.UTF8.GetString(buffer, Math.Clamp(length, 0, MessageCapacity - 1));
        if (level < (int)Rl.TraceLogLevel.Warning) return;
        Console.Error.WriteLine(Prefix(level) + text);
        if (text.StartsWith("GLFW: Error", StringComparison.Ordinal)) lastError = text;
        if (new string(format) != FailedInit) return;
        Console.Error.WriteLine(appName + ": the window could not be opened: the display did not take the connection" +
            (lastError.Length > 0 ? " (" + lastError + ")" : "") + "; try again once the display is running.");
        Console.Error.Flush();
        // raylib would go on into a crash; nothing of the game has started, so nothing is lost.
        Environment.Exit(ExitCode);
    }

    private static string Prefix(int level) => level switch
    {
        (int)Rl.TraceLogLevel.Warning => "WARNING: ",
        (int)Rl.TraceLogLevel.Error => "ERROR: ",
        (int)Rl.TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
