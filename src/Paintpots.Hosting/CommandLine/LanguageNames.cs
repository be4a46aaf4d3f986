using System.Globalization;

namespace Paintpots.Hosting;

/// <summary>
/// Turns a language code ("de", "pt-BR", "ru_RU.UTF-8") into the English name of its language
/// ("German", "Portuguese"), the form the game compares the system language against. The table is
/// the game's own, so it needs no culture data: the Linux release runs without ICU.
/// </summary>
public static class LanguageNames
{
    public const string Fallback = "English";

    // The game's five languages, and others a desktop may name (they play in English).
    private static readonly Dictionary<string, string> Names = new(StringComparer.Ordinal)
    {
        ["en"] = "English", ["de"] = "German", ["es"] = "Spanish", ["ru"] = "Russian", ["fr"] = "French",
        ["it"] = "Italian", ["pt"] = "Portuguese", ["nl"] = "Dutch", ["pl"] = "Polish", ["uk"] = "Ukrainian",
        ["cs"] = "Czech", ["sv"] = "Swedish", ["da"] = "Danish", ["nb"] = "Norwegian", ["fi"] = "Finnish",
        ["tr"] = "Turkish", ["el"] = "Greek", ["hu"] = "Hungarian", ["ro"] = "Romanian", ["ja"] = "Japanese",
        ["zh"] = "Chinese", ["ko"] = "Korean", ["ar"] = "Arabic", ["he"] = "Hebrew", ["hi"] = "Hindi",
    };

    /// <summary>The language named by the code, or null when no known language has that code.</summary>
    public static string? FromCode(string code)
    {
        int end = code.IndexOfAny(['-', '_', '.', '@']);
        var language = (end < 0 ? code : code[..end]).ToLowerInvariant();
        return Names.GetValueOrDefault(language);
    }

    /// <summary>
    /// The system's language: the user interface culture where the runtime has culture data, else
    /// the locale variables in POSIX order (LC_ALL, LC_MESSAGES, LANG; GNU's LANGUAGE list first
    /// unless the locale is "C"). An unknown language, or none, is English.
    /// </summary>
    public static string OfSystem(CultureInfo uiCulture, Func<string, string?> environment)
    {
        if (!uiCulture.Equals(CultureInfo.InvariantCulture)) return FromCode(uiCulture.Name) ?? Fallback;
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(environment).FirstOrDefault(v => !string.IsNullOrEmpty(v));
        if (locale is null or "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal)) return Fallback;
        var preferred = (environment("LANGUAGE") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries);
        return preferred.Select(FromCode).FirstOrDefault(n => n != null) ?? FromCode(locale) ?? Fallback;
    }
}
