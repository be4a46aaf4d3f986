namespace Paintpots.Game;

/// <summary>The brush cursor's dip animation; it belongs to the run, so a scene rebuild does not cut it short.</summary>
public sealed class BrushDip
{
    /// <summary>Phase of the dip.</summary>
    public float Timer;
    public bool IsDipping;

    /// <summary>Starts a dip unless one is running.</summary>
    public void Start()
    {
        if (IsDipping) return;
        Timer = 0;
        IsDipping = true;
    }
}
