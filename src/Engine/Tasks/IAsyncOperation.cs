namespace Paintpots.Engine;

/// <summary>Work that finishes in a later frame, such as opening a resource pack.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}
