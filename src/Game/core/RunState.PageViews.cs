using System.Numerics;

namespace Paintpots.Game;

public sealed partial class RunState
{
    /// <summary>How far each page is zoomed and where, kept while the game runs, by page number.</summary>
    public Dictionary<int, (float Zoom, Vector2 Offset)> PageViews = new();
}
