namespace Paintpots.Game;

/// <summary>
/// The helps for small hands, each switched on or off by a parent in the settings behind the gate
/// and shared by every user of the device. All but the shape marks are on unless a parent turns
/// them off; the shape marks change how every label looks, so they wait to be asked for.
/// </summary>
public sealed partial class SharedSettings
{
    /// <summary>A pot whose colour has no open region left shows a tick and dims.</summary>
    public bool FinishedColourTicks = true;
    /// <summary>The open regions of the brush's colour glow after a while without a right tap.</summary>
    public bool WhereIsItGlow = true;
    /// <summary>A tap just beside an open region of the brush's colour lands on it.</summary>
    public bool MagnetTaps = true;
    /// <summary>A short arrow-key press jumps the cursor to the next open region of the brush's colour.</summary>
    public bool ArrowJumps = true;
    /// <summary>Pages with small regions can be zoomed and panned.</summary>
    public bool ZoomAndPan = true;
    /// <summary>The clean button offers to bring a wiped page back for a few seconds.</summary>
    public bool UndoWipe = true;
    /// <summary>Each pot and every label of its colour carries the pot's shape mark.</summary>
    public bool ShapeMarks;
    /// <summary>The back key asks before it leaves the game.</summary>
    public bool LeaveDialog = true;

    private void LoadHelps()
    {
        FinishedColourTicks = LoadSwitch("help_ticks", FinishedColourTicks);
        WhereIsItGlow = LoadSwitch("help_glow", WhereIsItGlow);
        MagnetTaps = LoadSwitch("help_magnet", MagnetTaps);
        ArrowJumps = LoadSwitch("help_jumps", ArrowJumps);
        ZoomAndPan = LoadSwitch("help_zoom", ZoomAndPan);
        UndoWipe = LoadSwitch("help_undo_wipe", UndoWipe);
        ShapeMarks = LoadSwitch("help_shapes", ShapeMarks);
        LeaveDialog = LoadSwitch("help_leave", LeaveDialog);
    }

    private void SaveHelps()
    {
        SaveSwitch("help_ticks", FinishedColourTicks);
        SaveSwitch("help_glow", WhereIsItGlow);
        SaveSwitch("help_magnet", MagnetTaps);
        SaveSwitch("help_jumps", ArrowJumps);
        SaveSwitch("help_zoom", ZoomAndPan);
        SaveSwitch("help_undo_wipe", UndoWipe);
        SaveSwitch("help_shapes", ShapeMarks);
        SaveSwitch("help_leave", LeaveDialog);
    }

    private bool LoadSwitch(string key, bool fallback) => Toolkit.LoadInt(owner, key, fallback ? 1 : 0, 0, 1) == 1;

    private void SaveSwitch(string key, bool on) => Toolkit.SaveInt(owner, key, on ? 1 : 0);
}
