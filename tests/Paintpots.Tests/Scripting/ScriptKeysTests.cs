/*
 * Pins which remote button ScriptKeys.ButtonOf gives for a script key, with Escape set apart as a
 * key that presses none and yields null.
 */
using Paintpots.Engine;
using Paintpots.Hosting;
using Paintpots.Scripting;

namespace Paintpots.Tests.Scripting;

public sealed class ScriptKeysTests
{
    [Theory]
    [InlineData(ScriptKey.Up, RemoteButton.DpadUp)]
    [InlineData(ScriptKey.Down, RemoteButton.DpadDown)]
    [InlineData(ScriptKey.Left, RemoteButton.DpadLeft)]
    [InlineData(ScriptKey.Right, RemoteButton.DpadRight)]
    [InlineData(ScriptKey.Enter, RemoteButton.Action1)]
    [InlineData(ScriptKey.Tab, RemoteButton.Action4)]
    [InlineData(ScriptKey.M, RemoteButton.Command)]
    [InlineData(ScriptKey.PageUp, RemoteButton.LeftTrigger)]
    [InlineData(ScriptKey.PageDown, RemoteButton.RightTrigger)]
    public void Each_script_key_presses_the_remote_button_its_real_key_does(ScriptKey key, RemoteButton button) =>
        Assert.Equal(button, ScriptKeys.ButtonOf(key));

    [Fact]
    public void Escape_is_back_and_every_script_key_is_a_key_of_the_keyboard_remote()
    {
        Assert.Null(ScriptKeys.ButtonOf(ScriptKey.Escape));
        // The results are discarded because only a throw can fail this loop; going through the
        // enum's values brings a key added later under the check without a new case.
        foreach (var key in Enum.GetValues<ScriptKey>()) _ = ScriptKeys.ButtonOf(key);
    }
}
