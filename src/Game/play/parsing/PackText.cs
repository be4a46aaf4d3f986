using System.Globalization;

namespace Paintpots.Game;

/// <summary>
/// The line and number rules shared by the page pack's texts: lines break at every line feed and
/// at every carriage return, fields are separated by single spaces, and numbers are read the same
/// on every device whatever its culture.
/// </summary>
internal static class PackText
{
    private const NumberStyles IntegerStyle = NumberStyles.AllowLeadingSign;
    private const NumberStyles RealStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    /// <summary>The pieces between line breaks; a CR LF pair counts as two breaks.</summary>
    public static string[] Lines(string text) => text.Split('\n', '\r');

    /// <summary>The fields of a line; two spaces in a row give an empty field, which no reader accepts.</summary>
    public static string[] Fields(string line) => line.Split(' ');

    public static bool TryInt(string field, out int value) =>
        int.TryParse(field, IntegerStyle, CultureInfo.InvariantCulture, out value);

    /// <summary>Reads a finite real with a point as decimal separator.</summary>
    public static bool TryReal(string field, out float value) =>
        float.TryParse(field, RealStyle, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
