/*
 * Checks how ScriptParser turns a script into a list of ScriptCommand values, or refuses it with a
 * ScriptException. The first two tests compare whole lists, so line numbers, order and unset
 * arguments all count. The last one puts a single bad line among others and checks the exact
 * wording, which makes the messages part of what the parser promises.
 */
namespace Paintpots.Hosting.Tests.Scripting;

public sealed class ScriptParserTests
{
    [Fact]
    public void Reads_every_command_with_its_line_and_skips_comments_and_blank_lines()
    {
        var script = ScriptParser.Parse(
            "# a page in free play\r\n" +
            "mode 3\n" +
            "KIND 7   # case does not matter\n" +
            "\n" +
            "page 20\n" +
            "wait 60\n" +
            "pot 0\n" +
            "region 12\n" +
            "colour-all\n" +
            "colour-all 5\n" +
            "key PageDown\n" +
            "key escape\n" +
            "remote-colour-all\n" +
            "screenshot shots/page.png\n" +
            "quit\n" +
            "tap settings-button\n" +
            "dialog sample\n" +
            "hold-pot 17\n" +
            "remote-tap digit\n");

        // A bare colour-all must equal a command built without a number, which keeps it distinct
        // from colour-all 5.
        Assert.Equal(
        [
            new ScriptCommand(2, ScriptCommandKind.Mode, 3),
            new ScriptCommand(3, ScriptCommandKind.Kind, 7),
            new ScriptCommand(5, ScriptCommandKind.Page, 20),
            new ScriptCommand(6, ScriptCommandKind.Wait, 60),
            new ScriptCommand(7, ScriptCommandKind.Pot, 0),
            new ScriptCommand(8, ScriptCommandKind.Region, 12),
            new ScriptCommand(9, ScriptCommandKind.ColourAll),
            new ScriptCommand(10, ScriptCommandKind.ColourAll, 5),
            new ScriptCommand(11, ScriptCommandKind.Key, Key: ScriptKey.PageDown),
            new ScriptCommand(12, ScriptCommandKind.Key, Key: ScriptKey.Escape),
            new ScriptCommand(13, ScriptCommandKind.RemoteColourAll),
            new ScriptCommand(14, ScriptCommandKind.Screenshot, File: "shots/page.png"),
            new ScriptCommand(15, ScriptCommandKind.Quit),
            new ScriptCommand(16, ScriptCommandKind.Tap, Name: "settings-button"),
            new ScriptCommand(17, ScriptCommandKind.Dialog, Name: "sample"),
            new ScriptCommand(18, ScriptCommandKind.HoldPot, 17),
            new ScriptCommand(19, ScriptCommandKind.RemoteTap, Name: "digit"),
        ], script);
    }

    [Fact]
    public void Reads_the_menu_commands_with_the_names_they_act_on()
    {
        var script = ScriptParser.Parse("tap settings-button\ngate\nwait-dialog Settings\nsetting Music\ntap r1b3\n");

        // A dialog's name keeps its capitals, while a setting's name is lowered: Settings stays as
        // typed but Music becomes music.
        Assert.Equal(
        [
            new ScriptCommand(1, ScriptCommandKind.Tap, Name: "settings-button"),
            new ScriptCommand(2, ScriptCommandKind.Gate),
            new ScriptCommand(3, ScriptCommandKind.WaitDialog, Name: "Settings"),
            new ScriptCommand(4, ScriptCommandKind.Setting, Name: "music"),
            new ScriptCommand(5, ScriptCommandKind.Tap, Name: "r1b3"),
        ], script);
    }

    /// <summary>
    /// Numbers fail in two ways. Text that is no plain whole number, such as x, -1 or 1.5, gets the
    /// "needs" message with the text quoted; a number outside the limits gets the "runs from"
    /// message. 99999999999 does not fit an int, so it falls in the first group although it is all
    /// digits. With a missing or surplus argument, the message quotes no value.
    /// </summary>
    [Theory]
    [InlineData("paint 3", "unknown command 'paint'")]
    [InlineData("mode", "'mode' needs a play mode")]
    [InlineData("mode x", "'mode' needs a play mode, not 'x'")]
    [InlineData("mode -1", "'mode' needs a play mode, not '-1'")]
    [InlineData("mode 1.5", "'mode' needs a play mode, not '1.5'")]
    [InlineData("mode 6", "a play mode runs from 1 to 5, not 6")]
    [InlineData("kind 0", "a label kind runs from 1 to 7, not 0")]
    [InlineData("page 21", "a page runs from 1 to 20, not 21")]
    [InlineData("wait 0", "a number of frames runs from 1 to 100000, not 0")]
    [InlineData("wait 99999999999", "'wait' needs a number of frames, not '99999999999'")]
    [InlineData("pot 18", "a pot slot runs from 0 to 17, not 18")]
    [InlineData("region 3 4", "'region' needs a region number")]
    [InlineData("colour-all 0", "a number of regions runs from 1 to 9999, not 0")]
    [InlineData("colour-all 2 3", "'colour-all' takes at most a number of regions")]
    [InlineData("key f5", "unknown key 'f5' (keys: up, down, left, right, enter, tab, escape, m, pageup, pagedown)")]
    [InlineData("key", "'key' needs a key")]
    [InlineData("screenshot", "'screenshot' needs a file")]
    [InlineData("quit now", "'quit' takes nothing after it")]
    [InlineData("tap", "'tap' needs an object's name")]
    [InlineData("dialog a b", "'dialog' needs a dialog's name")]
    [InlineData("wait-dialog Settings About", "'wait-dialog' needs a dialog's name")]
    [InlineData("setting volume", "unknown setting 'volume' (settings: ages, layout, labels, save, music, sound, promotion, rate, about)")]
    [InlineData("gate 1 2 3", "'gate' takes nothing after it")]
    public void A_bad_line_is_named_with_its_number(string bad, string reason)
    {
        // The lines come as a list here, not as one text. The bad line is third, after a command
        // and a comment, so the comment must be counted. The last line is bad too, which shows
        // that the first error is the one reported.
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(["wait 1", "# fine so far", bad, "paint"]));
        Assert.Equal(3, e.Line);
        Assert.Equal(reason, e.Reason);
        // Message is the reason with the line number in front, so Reason itself must not repeat
        // the number.
        Assert.Equal("line 3: " + reason, e.Message);
    }
}
