namespace Paintpots.Hosting;

/// <summary>The keys a play script can press: those that stand in for the TV remote, and Escape.</summary>
public enum ScriptKey
{
    Up,
    Down,
    Left,
    Right,
    Enter,
    Tab,
    Escape,
    M,
    PageUp,
    PageDown,
}
