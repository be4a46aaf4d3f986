namespace Paintpots.Engine.Tests.Storage;

/// <summary>How the chosen step goes wrong.</summary>
public enum FaultKind
{
    /// <summary>The step fails with an I/O error, as a full disk or a lost device does; later steps work.</summary>
    IoError,
    /// <summary>The process dies at the step: it and every later step never happen.</summary>
    Crash,
    /// <summary>The process stops at the step and waits to be killed from outside.</summary>
    Pause,
}
