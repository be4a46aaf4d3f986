using System.Globalization;

namespace Paintpots.ContentBuilder.Pages.Output;

/// <summary>
/// One line of a regions text: twelve fields separated by single spaces, integers in decimal and
/// reals with a point, in the order the game reads them.
/// </summary>
public sealed record RegionLine(string Name, int Num, int ColorNum, double XCoord, double YCoord, int SmallFlag,
    int Type, double Scale, int SmallType, int BigConected, int ConCol, int ConColSmall)
{
    public const int FieldCount = 12;

    public string Format() => string.Join(' ',
        Name, I(Num), I(ColorNum), R(XCoord), R(YCoord), I(SmallFlag),
        I(Type), R(Scale), I(SmallType), I(BigConected), I(ConCol), I(ConColSmall));

    /// <summary>The line's fields, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static RegionLine? TryParse(string line, out string error)
    {
        var f = line.Split(' ');
        error = "";
        if (f.Length != FieldCount)
        {
            error = $"has {f.Length} fields, not {FieldCount}";
            return null;
        }
        var ints = new int[FieldCount];
        var reals = new double[FieldCount];
        foreach (int i in new[] { 1, 2, 5, 6, 8, 9, 10, 11 })
            if (!int.TryParse(f[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out ints[i])) error = $"field {i} \"{f[i]}\" is not an integer";
        foreach (int i in new[] { 3, 4, 7 })
            if (!double.TryParse(f[i], NumberStyles.Float, CultureInfo.InvariantCulture, out reals[i])) error = $"field {i} \"{f[i]}\" is not a number";
        if (f[0].Length == 0) error = "has an empty mesh name";
        if (error != "") return null;
        return new RegionLine(f[0], ints[1], ints[2], reals[3], reals[4], ints[5], ints[6], reals[7], ints[8], ints[9], ints[10], ints[11]);
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
    private static string R(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
