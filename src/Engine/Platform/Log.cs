namespace Paintpots.Engine;

/// <summary>The engine log: every message goes to <see cref="MessageReceived"/> subscribers.</summary>
public static class Log
{
    /// <summary>Raised for every message with its text, stack trace (exceptions) and type.</summary>
    public static event Action<string, string, LogType>? MessageReceived;

    public static void Info(string message) => Write(message, "", LogType.Log);
    public static void Warning(string message) => Write(message, "", LogType.Warning);
    public static void Error(string message) => Write(message, "", LogType.Error);
    public static void Exception(Exception e) => Write(e.GetType().Name + ": " + e.Message, e.StackTrace ?? "", LogType.Exception);

    public static void Write(string message, string stackTrace, LogType type) => MessageReceived?.Invoke(message, stackTrace, type);
}
