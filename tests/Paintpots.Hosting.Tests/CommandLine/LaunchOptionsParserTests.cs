/*
 * Checks how command line arguments become LaunchOptions, which inputs are refused and what the
 * refusal says, and how the system's language is found. Parser tests go through Parse or Reject,
 * which assert success or failure before handing back the options or the error text. The language
 * tests at the end call LanguageNames directly, with the culture and the environment lookup passed
 * in.
 */
using System.Globalization;

namespace Paintpots.Hosting.Tests.CommandLine;

public sealed class LaunchOptionsParserTests
{
    /// <summary>
    /// The parser's error doubles as the assertion message, so an unexpected refusal shows its
    /// reason.
    /// </summary>
    private static LaunchOptions Parse(params string[] args)
    {
        Assert.True(LaunchOptionsParser.TryParse(args, out var options, out var error), error);
        return options;
    }

    /// <summary>
    /// Every refusal tested through here must also fit on one line.
    /// </summary>
    private static string Reject(params string[] args)
    {
        Assert.False(LaunchOptionsParser.TryParse(args, out _, out var error));
        Assert.DoesNotContain('\n', error);
        return error;
    }

    [Fact]
    public void No_arguments_leave_every_choice_to_the_desktop()
    {
        // Compares two separate instances, so LaunchOptions must keep value equality.
        Assert.Equal(new LaunchOptions(), Parse());
    }

    [Fact]
    public void Every_option_is_read_with_its_value()
    {
        var o = Parse("--size", "800x600", "--dpi", "326.5", "--tv", "--touch", "--lang", "de",
            "--data", "/tmp/pp", "--frames", "120", "--screenshot", "/tmp/x.png", "--script", "scripts/tour.txt");

        Assert.Equal(new LaunchOptions
        {
            Width = 800, Height = 600, Dpi = 326.5f, Tv = true, Touch = true, Language = "German",
            DataFolder = "/tmp/pp", Frames = 120, ScreenshotFile = "/tmp/x.png", ScriptFile = "scripts/tour.txt",
        }, o);
    }

    [Fact]
    public void A_value_may_follow_an_equals_sign()
    {
        // The capital X shows that the size separator ignores case.
        var o = Parse("--size=1920X1080", "--frames=3");
        Assert.Equal((1920, 1080, 3), (o.Width, o.Height, o.Frames));
    }

    [Fact]
    public void Numbers_are_read_the_same_whatever_the_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German uses the dot to group thousands, so parsing with the current culture would
            // turn 160.5 into 1605.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(160.5f, Parse("--dpi", "160.5").Dpi);
        }
        finally
        {
            // The culture belongs to the thread, which later tests may reuse.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData("en", "English")]
    [InlineData("de", "German")]
    [InlineData("es", "Spanish")]
    [InlineData("ru", "Russian")]
    [InlineData("fr", "French")]
    [InlineData("pt-BR", "Portuguese")]
    public void Language_codes_become_the_language_names_the_game_knows(string code, string name)
    {
        Assert.Equal(name, Parse("--lang", code).Language);
    }

    /// <summary>
    /// NaN needs a check of its own, since it parses as a float and compares false with any limit.
    /// 99999x600 is well formed but too large, and an empty path is refused like a malformed
    /// number.
    /// </summary>
    [Theory]
    [InlineData("--size", "800")]
    [InlineData("--size", "0x600")]
    [InlineData("--size", "800x-1")]
    [InlineData("--size", "99999x600")]
    [InlineData("--size", "axb")]
    [InlineData("--dpi", "0")]
    [InlineData("--dpi", "NaN")]
    [InlineData("--dpi", "ninety")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--frames", "1.5")]
    [InlineData("--lang", "zz-nowhere")]
    [InlineData("--lang", "x")]
    [InlineData("--data", "")]
    [InlineData("--screenshot", "")]
    public void A_bad_value_is_refused_naming_the_option_and_the_value(string option, string value)
    {
        var error = Reject(option, value);
        Assert.Contains(option, error);
        Assert.Contains($"'{value}'", error);
    }

    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("-x")]
    [InlineData("extra")]
    public void An_unknown_option_is_refused_by_name(string option)
    {
        // The valid --tv comes first, so the parser must read on and name the later argument.
        Assert.Contains(option, Reject("--tv", option));
    }

    [Theory]
    [InlineData("--size")]
    [InlineData("--frames")]
    [InlineData("--screenshot")]
    [InlineData("--script")]
    public void A_missing_value_is_refused(string option)
    {
        Assert.Contains(option, Reject(option));
    }

    /// <summary>
    /// An argument that looks like an option ends the search for a value, and the error names both
    /// the option left without one and the argument found instead.
    /// </summary>
    [Theory]
    [InlineData("--data", "--frames", "30")]
    [InlineData("--screenshot", "--tv")]
    [InlineData("--script", "--data", "/tmp/pp")]
    public void The_next_option_is_never_taken_for_a_missing_value(params string[] args)
    {
        var error = Reject(args);
        Assert.Contains(args[0], error);
        Assert.Contains(args[1], error);
        // The equals sign is the way to pass a value that itself begins with dashes.
        Assert.Equal("--frames", Parse("--data=--frames").DataFolder);
    }

    [Fact]
    public void A_flag_given_a_value_is_refused()
    {
        Assert.Contains("--tv", Reject("--tv=1"));
    }

    [Fact]
    public void Help_is_recognised()
    {
        Assert.True(Parse("--help").ShowHelp);
        Assert.True(Parse("-h").ShowHelp);
    }

    [Theory]
    [InlineData("de-DE", "German")]
    [InlineData("ru", "Russian")]
    [InlineData("", "English")]
    public void A_culture_names_its_language(string culture, string name)
    {
        // The lookup finds no variables, so the culture alone decides; the empty name is the
        // invariant culture, which gives English.
        Assert.Equal(name, LanguageNames.OfSystem(CultureInfo.GetCultureInfo(culture), _ => null));
    }

    // Without culture data (the Linux release) the runtime's culture is the invariant one.
    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", null, "German")]
    [InlineData("ru_RU.UTF-8", null, "de_DE.UTF-8", null, "Russian")]
    [InlineData(null, "fr_FR.UTF-8", "en_GB.UTF-8", null, "French")]
    [InlineData(null, null, "en_US.UTF-8", "es:en", "Spanish")]
    [InlineData(null, null, "C.UTF-8", "de", "English")]
    [InlineData("POSIX", null, "ru_RU.UTF-8", null, "English")]
    [InlineData(null, null, "it_IT.UTF-8", null, "Italian")]
    [InlineData(null, null, "xx_YY", null, "English")]
    [InlineData(null, null, null, null, "English")]
    public void Without_culture_data_the_locale_variables_name_the_language(string? all, string? messages, string? lang, string? language, string name)
    {
        // LC_ALL beats LC_MESSAGES, which beats LANG. LANGUAGE then overrides the winner with its
        // first entry, so es:en gives Spanish over en_US, except when the locale is C, where it is
        // ignored and English results. An unknown code such as xx also ends in English.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang, ["LANGUAGE"] = language };
        Assert.Equal(name, LanguageNames.OfSystem(CultureInfo.InvariantCulture, v => variables.GetValueOrDefault(v)));
    }
}
