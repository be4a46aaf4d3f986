namespace Paintpots;

/// <summary>Makes sure the folder for progress exists and can be written before the game relies on it.</summary>
public static class DataFolder
{
    /// <summary>Creates the folder and writes a probe file into it; false with a one-line reason when that fails.</summary>
    public static bool TryPrepare(string folder, out string error)
    {
        error = "";
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".write-check");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot write to the data folder {folder}: {e.Message}";
            return false;
        }
    }
}
