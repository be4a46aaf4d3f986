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
    /// <summary>Clicks a region of the page with the mouse.</summary>
    Region,
    /// <summary>Colours the whole page, or a number of its regions, with the mouse.</summary>
    ColourAll,
    /// <summary>Presses one key of the keyboard-as-remote.</summary>
    Key,
    /// <summary>Colours the whole page, or a number of its regions, with the keyboard-as-remote only.</summary>
    RemoteColourAll,
    /// <summary>Clicks the scene object of a name (a bar button, a dialog's button) with the mouse.</summary>
    Tap,
    /// <summary>Opens a dialog by the name of its class, or the sample dialog of every widget.</summary>
    Dialog,
    /// <summary>Saves the next frame as a PNG file.</summary>
    Screenshot,
    /// <summary>Ends the run the normal way.</summary>
    Quit,
}
