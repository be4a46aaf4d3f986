/*
 * Supplies the help screen as a single constant, so showing it takes no formatting step. It is
 * typed out by hand and not built from the parser's option names, so an option added to or renamed
 * in LaunchOptionsParser must be changed here as well. The log's name likewise repeats
 * LaunchFolders.LogFileName.
 */
namespace Paintpots.Hosting;

/// <summary>What <c>--help</c> prints: every option of the command line, on one screen.</summary>
public static class HelpText
{
    /// <summary>
    /// The closing quotes set the left margin: their indentation is stripped from each line, so
    /// moving them shifts the printed text. No line break follows the last sentence.
    /// </summary>
    public const string Text = """
        Paintpots, a colour-by-number game for young children.

        usage: Paintpots [OPTION]...    (or OPTION=VALUE, as --size=800x600)

          --size WxH         window size in pixels (default 1280x720)
          --dpi N            dots per inch of the screen (default: the monitor's)
          --tv               play as a TV box: the arrow keys or a remote steer a cursor
          --touch            treat the pointer as a finger
          --lang CODE        language: en, de, es, ru or fr (default: the system's)
          --data DIR         keep progress, screenshots, saved pictures and the log in
                             DIR (default: the user's data folder; pictures in Pictures)
          --frames N         run N frames, then quit the normal way (saving)
          --screenshot FILE  save the last frame before quitting: PNG, or JPEG, BMP or
                             TGA by the name's ending; exit code 1 if it cannot be saved
          --script FILE      play the commands of FILE in the window, as a player would
                             (exit code 2 when a line cannot be read or carried out)
          -h, --help         show this and quit

        Progress is saved when the game closes; its log is paintpots.log beside it.
        """;
}
