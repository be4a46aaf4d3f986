namespace Paintpots.Engine;

/// <summary>The kinds of log message; their names are shown by the debug overlay.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
