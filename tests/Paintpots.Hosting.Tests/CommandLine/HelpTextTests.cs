/*
 * Holds the help text to 24 lines of 80 characters and to the options in the parser's usage line.
 */
using System.Text.RegularExpressions;

namespace Paintpots.Hosting.Tests.CommandLine;

public sealed class HelpTextTests
{
    [Fact]
    public void Help_explains_every_option_of_the_usage_line_on_one_terminal_screen()
    {
        var lines = HelpText.Text.Split('\n');
        Assert.True(lines.Length <= 24, $"{lines.Length} lines");
        Assert.All(lines, line => Assert.True(line.Length <= 80, line));

        var options = Regex.Matches(LaunchOptionsParser.Usage, @"\[(--[a-z]+)").Select(m => m.Groups[1].Value).ToList();
        Assert.NotEmpty(options);
        // An option must open an indented line, with its description at least two spaces further
        // on.
        foreach (var option in options.Append("--help"))
            Assert.Contains(lines, line => Regex.IsMatch(line, $@"^\s+(-h, )?{option}( \S+)?\s{{2,}}\S"));
    }
}
