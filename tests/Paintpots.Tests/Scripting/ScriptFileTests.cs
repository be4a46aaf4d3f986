/*
 * Writes real script files to a temporary folder, kept separate by xUnit's new instance for each
 * case, and loads them through ScriptFile.TryLoad just past each cap and exactly at the line cap.
 */
using Paintpots.Hosting;
using Paintpots.Scripting;

namespace Paintpots.Tests.Scripting;

/// <summary>A script file too large or too long is refused with one line saying so, before it fills the memory.</summary>
public sealed class ScriptFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("paintpots-scripts-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string text)
    {
        var file = Path.Combine(folder, "script.txt");
        File.WriteAllText(file, text);
        return file;
    }

    [Theory]
    [InlineData(ScriptParser.MaxBytes / 7 + 1, "KiB")]
    [InlineData(ScriptParser.MaxLines + 1, "10000 lines")]
    public void A_script_past_the_caps_is_refused_naming_the_cap(int lines, string cap)
    {
        // Each line is 7 bytes with its newline, so MaxBytes / 7 + 1 of them exceed MaxBytes
        // whatever remainder the division drops.
        var file = Write(string.Concat(Enumerable.Repeat("wait 1\n", lines)));
        Assert.False(ScriptFile.TryLoad(file, out var commands, out string error));
        Assert.Empty(commands);
        Assert.Contains(file, error);
        Assert.Contains(cap, error);
    }

    [Fact]
    public void A_script_at_the_caps_loads()
    {
        var file = Write(string.Concat(Enumerable.Repeat("wait 1\n", ScriptParser.MaxLines)));
        Assert.True(ScriptFile.TryLoad(file, out var commands, out _));
        // The newline that ends the last line must not count as one more line, or this file would
        // be refused.
        Assert.Equal(ScriptParser.MaxLines, commands.Count);
    }
}
