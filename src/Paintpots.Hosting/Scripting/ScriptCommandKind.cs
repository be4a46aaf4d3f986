namespace Paintpots.Hosting;

/// <summary>What one line of a play script asks for.</summary>
public enum ScriptCommandKind
{
    /// <summary>Sets the player's play mode (1–5).</summary>
    Mode,
    /// <summary>Sets the player's label kind (1–7).</summary>
    Kind,
    /// <summary>Asks for a page, as the pages menu does.</summary>
    Page,
    /// <summary>Lets a number of frames pass.</summary>
    Wait,
    /// <summary>Clicks a pot of the palette with the mouse.</summary>
    Pot,
    /// <summary>Holds the mouse button down on a pot of the palette for a second, which opens the colour editor.</summary>
    HoldPot,
    /// <summary>Clicks a region of the page with the mouse.</summary>
    Region,
    /// <summary>Colours the whole page, or a number of its regions, with the mouse.</summary>
    ColourAll,
    /// <summary>Presses one key of the keyboard-as-remote.</summary>
    Key,
    /// <summary>Colours the whole page, or a number of its regions, with the keyboard-as-remote only.</summary>
    RemoteColourAll,
    /// <summary>Clicks the scene object of a name (a button of the open dialog, a bar button) with the mouse.</summary>
    Tap,
    /// <summary>Steers the brush onto the scene object of a name with the keyboard-as-remote and presses Enter on it.</summary>
    RemoteTap,
    /// <summary>Opens a dialog by the name of its class, or the sample dialog of every widget.</summary>
    Dialog,
    /// <summary>Saves the next frame as a PNG file.</summary>
    Screenshot,
    /// <summary>Ends the run the normal way.</summary>
    Quit,
    /// <summary>Waits until a dialog is on screen and takes taps.</summary>
    WaitDialog,
    /// <summary>Clicks a button of the settings dialog, named by what it sets.</summary>
    Setting,
    /// <summary>Answers the parental gate with the mouse, reading its digits as a grown-up does.</summary>
    Gate,
}
