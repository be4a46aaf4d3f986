/*
 * Runs one check, chosen by the first argument and the number of arguments, and makes its outcome
 * the process's exit code. The patterns are tried from the top, and a command line that fits none,
 * such as a picture size that is not a number, falls through to Usage. The screenshot, dialog,
 * picture and audio checks return lists of faults that end in Report, while store and seed-store
 * write their own messages.
 */
using System.Globalization;
using Paintpots.CiChecks;

// Checks of CI's window runs. Exit 0 when the check passes, 1 when it fails, 2 on a bad command line.
return args switch
{
    ["screenshot", var file] => Report("screenshot check", FirstPageShot.Check(file), $"{file} shows the first page, its lines, labels and pots"),
    ["dialog", .. var pairs] when pairs.Length > 0 && pairs.Length % 2 == 0 => Dialogs(pairs),
    ["picture", var picture, var plain, var w, var h] when int.TryParse(w, CultureInfo.InvariantCulture, out int width) && int.TryParse(h, CultureInfo.InvariantCulture, out int height)
        => SavedPicture(picture, plain, width, height),
    ["store", var file, var key] => Stored(file, key),
    ["seed-store", var file, .. var settings] when settings.Length > 0 => Seed(file, settings),
    ["audio", var file, var expected] => Recording(file, expected),
    _ => Usage(),
};

// Faults go to standard error and the pass line to standard output; an empty list is what counts
// as a pass.
static int Report(string check, List<string> faults, string passed)
{
    foreach (var fault in faults) Console.Error.WriteLine($"{check}: {fault}");
    if (faults.Count == 0) Console.WriteLine($"{check}: {passed}");
    return faults.Count == 0 ? 0 : 1;
}

// Pairs of a screenshot and the face it must show; every one is checked, all faults reported.
static int Dialogs(string[] pairs)
{
    var faults = new List<string>();
    // The caller's pattern lets in only a non-empty, even number of arguments, so pairs[i + 1]
    // exists.
    for (int i = 0; i < pairs.Length; i += 2) faults.AddRange(DialogShot.Check(pairs[i], pairs[i + 1]));
    return Report("dialog check", faults, $"{pairs.Length / 2} screenshots show the dialogs they must");
}

static int SavedPicture(string picture, string plain, int width, int height)
{
    var faults = SavedPictureCheck.Check(picture, plain, width, height, out var summary);
    // The summary stays empty when a picture could not be read or has the wrong size; otherwise it
    // is printed even if the check then fails.
    if (summary.Length > 0) Console.WriteLine(summary);
    return Report("picture check", faults, $"{picture} shows the page alone");
}

// Prints the number, so a script can compare it.
static int Stored(string file, string key)
{
    var value = StoredRegions.Read(file, key, out var reason);
    // Only a file that cannot be read or decoded gives null; a key the file lacks prints 0 and
    // succeeds.
    if (value == null) { Console.Error.WriteLine("store check: " + reason); return 1; }
    Console.WriteLine(value.Value.ToString(CultureInfo.InvariantCulture));
    return 0;
}

static int Seed(string file, string[] settings)
{
    var error = StoreSeed.Write(file, settings);
    // A malformed setting is found before anything is written, and counts as a bad command line.
    if (error != null) { Console.Error.WriteLine("seed-store: " + error); return 2; }
    return 0;
}

static int Recording(string file, string expected)
{
    // An unknown expected word comes back as a fault, so it exits with 1, not 2.
    var faults = SoundRecording.Check(file, expected, out var summary);
    if (summary.Length > 0) Console.WriteLine("audio check: " + summary);
    return Report("audio check", faults, $"{file} holds {expected}");
}

static int Usage()
{
    Console.Error.WriteLine("""
        usage: Paintpots.CiChecks screenshot FILE            the first page at 1280x720
               Paintpots.CiChecks dialog FILE FACE [FILE FACE]...   FACE: a dialog's name, "any" or "none"
               Paintpots.CiChecks picture PICTURE PLAIN W H  a saved picture against a plain screenshot
               Paintpots.CiChecks store FILE KEY|--coloured  prints a number the preferences file holds
               Paintpots.CiChecks seed-store FILE KEY=N...   writes a preferences file holding those numbers
               Paintpots.CiChecks audio FILE music|effects|silence   a recording of the sound device
        """);
    return 2;
}
