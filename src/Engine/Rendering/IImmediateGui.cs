namespace Paintpots.Engine;

/// <summary>The immediate-mode pass after the scene: plain text laid out from the top-left corner.</summary>
public interface IImmediateGui
{
    void Label(string text, Color color, int fontSize);
}
