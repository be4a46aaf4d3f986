/*
 * Checks that PageCheck.Matches compares the first 32 characters of a text with the expected ones,
 * letter case included, and ignores what follows them.
 */
namespace Paintpots.Game.Tests.Parsing;

public sealed class PageCheckTests
{
    private const string Expected = "0123456789abcdef0123456789ABCDEF";

    [Theory]
    [InlineData(Expected, true)]
    [InlineData(Expected + "\nbuilt by the content builder", true)]
    [InlineData(Expected + "X", true)]
    [InlineData("X123456789abcdef0123456789ABCDEF", false)]
    [InlineData("0123456789abcdef0123456789ABCDEx", false)]
    [InlineData("0123456789abcdef0123456789abcdef", false)]
    [InlineData("0123456789abcdef0123456789ABCDE", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_the_first_32_characters_decide(string? text, bool matches)
    {
        Assert.Equal(matches, PageCheck.Matches(text, Expected));
    }

    [Theory]
    [InlineData("")]
    [InlineData("0123456789abcdef")]
    [InlineData(null)]
    public void An_expected_text_shorter_than_32_characters_matches_nothing(string? expected)
    {
        // The same value stands on both sides, so a plain equality test would say true; the length
        // rule has to win, for null too.
        Assert.False(PageCheck.Matches(expected, expected));
    }
}
