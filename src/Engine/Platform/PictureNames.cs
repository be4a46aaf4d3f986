using System.Globalization;

namespace Paintpots.Engine;

/// <summary>
/// Names the pictures the player saves: the application's name with the date and time, and a counter when
/// that name is taken already, on disk or by an earlier picture of this run not yet written. A
/// picture never replaces an earlier one.
/// </summary>
public sealed class PictureNames
{
    private readonly string folder;
    private readonly string appName;
    private readonly HashSet<string> handedOut = new(StringComparer.OrdinalIgnoreCase);

    public PictureNames(string folder, string appName)
    {
        this.folder = folder;
        this.appName = appName;
    }

    /// <summary>A full path in the folder that no file and no earlier call has; <paramref name="when"/> is local time.</summary>
    public string Next(DateTime when)
    {
        string stem = appName + " " + when.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string name = n == 1 ? stem + ".png" : stem + " (" + n.ToString(CultureInfo.InvariantCulture) + ").png";
            string path = Path.Combine(folder, name);
            if (!handedOut.Contains(path) && !File.Exists(path))
            {
                handedOut.Add(path);
                return path;
            }
        }
    }
}
