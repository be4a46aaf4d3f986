using System.Globalization;

namespace Paintpots.Hosting;

/// <summary>
/// Turns a language code ("de", "pt-BR") or a culture into the English name of its language
/// ("German", "Portuguese"), the form the game compares the system language against.
/// </summary>
public static class LanguageNames
{
    public const string Fallback = "English";

    /// <summary>The language named by the code, or null when no known language has that code.</summary>
    public static string? FromCode(string code)
    {
        if (code.Length is < 2 or > 16) return null;
        CultureInfo culture;
        try
        {
            culture = CultureInfo.GetCultureInfo(code, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
        return culture.Equals(CultureInfo.InvariantCulture) ? null : NeutralName(culture);
    }

    /// <summary>The language of a culture; the invariant culture (a "C" locale) counts as English.</summary>
    public static string FromCulture(CultureInfo culture) =>
        culture.Equals(CultureInfo.InvariantCulture) ? Fallback : NeutralName(culture);

    private static string NeutralName(CultureInfo culture)
    {
        while (!culture.IsNeutralCulture && !culture.Parent.Equals(CultureInfo.InvariantCulture))
            culture = culture.Parent;
        return culture.EnglishName;
    }
}
