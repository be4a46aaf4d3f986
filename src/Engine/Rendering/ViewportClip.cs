namespace Paintpots.Engine;

/// <summary>
/// A rectangle of the view, in viewport fractions from the bottom-left corner (0 to 1 each way),
/// outside which an object and its children are not drawn.
/// </summary>
public readonly record struct ViewportClip(float Left, float Bottom, float Right, float Top);
