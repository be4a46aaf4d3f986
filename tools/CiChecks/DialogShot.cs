namespace Paintpots.CiChecks;

/// <summary>
/// Tells whether a screenshot shows the dialog it must: an open dialog dims everything behind it
/// (the grass along the bottom edge darkens to about 60%), and each dialog has its own face in
/// the middle of the frame (the gate is purple, the label-kind dialog orange, the pages menu white
/// with its thumbnails, the colour editor its many-coloured field on teal ...). "none" is a frame
/// with no dialog open.
/// </summary>
public static class DialogShot
{
    private static readonly Area Grass = new(0f, 0.95f, 1f, 1f);
    private static readonly Area Middle = new(0.3f, 0.3f, 0.7f, 0.7f);
    private const double MaxDimmedGrass = 105, MinLitGrass = 115;

    private const int Red = 0, Orange = 1, Green = 3, Teal = 6, Purple = 8;

    // What each face needs in the middle of the frame, as shares of its pixels.
    private static readonly Dictionary<string, (string Looks, Func<Frame, bool> Shows)> Faces = new(StringComparer.Ordinal)
    {
        ["none"] = ("no dialog", _ => true),
        ["any"] = ("some dialog", _ => true),
        ["KidsProtect2"] = ("the parental gate's purple face", f => HueShare(f, Purple) >= 0.4),
        ["Settings"] = ("the settings' teal face with its orange buttons", f => HueShare(f, Teal) >= 0.4 && HueShare(f, Orange) >= 0.03),
        ["About"] = ("the about dialog's teal face", f => HueShare(f, Teal) >= 0.4),
        ["Sample"] = ("the sample dialog's teal face", f => HueShare(f, Teal) >= 0.4),
        ["SettingsMode"] = ("the play-mode dialog's teal face with green", f => HueShare(f, Teal) >= 0.25 && HueShare(f, Green) >= 0.15),
        ["SettingsNum"] = ("the label-kind dialog's orange face", f => HueShare(f, Orange) >= 0.4),
        ["PagesMenu"] = ("the pages menu's white thumbnails", f => f.Share(Area.Whole, c => Math.Min(c.R, Math.Min(c.G, c.B)) > 245) >= 0.15),
        ["ChangeColors"] = ("the colour editor's field of many hues on teal", f => HueShare(f, Teal) >= 0.05 && Enumerable.Range(Red, 12).Count(h => HueShare(f, h) >= 0.01) >= 8),
    };

    public static IEnumerable<string> FaceNames => Faces.Keys;

    public static List<string> Check(string file, string face)
    {
        if (!Faces.TryGetValue(face, out var expected)) return [$"no face named {face}; known: {string.Join(", ", Faces.Keys)}"];
        var frame = Frame.Read(file, out var reason);
        if (frame == null) return [reason];
        double grass = frame.Brightness(Grass) / 3;
        var faults = new List<string>();
        if (face == "none")
        {
            if (grass < MinLitGrass) faults.Add($"{file}: the backdrop is dimmed (grass {grass:0}, lit is {MinLitGrass:0} or more): a dialog is open where none should be");
            return faults;
        }
        if (grass > MaxDimmedGrass) faults.Add($"{file}: the backdrop is not dimmed (grass {grass:0}, dimmed is {MaxDimmedGrass:0} or less): no dialog is open");
        if (!expected.Shows(frame)) faults.Add($"{file}: the middle of the frame does not show {expected.Looks}");
        return faults;
    }

    private static double HueShare(Frame frame, int bucket) => frame.Share(Middle, c => Frame.HueBucket(c, 0.3f, 77) == bucket);
}
