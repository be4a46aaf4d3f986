namespace Paintpots.Game;

public sealed partial class RunState
{
    /// <summary>A near miss lands on the nearest open region of the brush's colour.</summary>
    public bool MagnetTapsOn = true;
    /// <summary>A short arrow press jumps the remote's brush to the next open region or pot.</summary>
    public bool ArrowJumpsOn = true;
    /// <summary>Pages with small regions zoom and pan.</summary>
    public bool PageZoomOn = true;
}
