namespace Paintpots.ContentBuilder.Building;

/// <summary>
/// An exclusive lock on a file in the assets folder, held for the length of one build, so two
/// builders started by hand on the same folder take turns. The file stays: deleting it on close
/// would let a third builder lock the removed file while a second locks a new one.
/// </summary>
public static class BuildLock
{
    public static IDisposable Take(string assetsDir, TextWriter log)
    {
        var file = Path.Combine(assetsDir, ".content-lock");
        bool told = false;
        while (true)
        {
            try
            {
                return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            }
            catch (IOException) when (File.Exists(file))
            {
                // Another build holds it; it may take minutes on a busy machine, and it ends, so wait.
                if (!told) log.WriteLine($"content: waiting for another build of {assetsDir} to finish (it holds {file})");
                told = true;
                Thread.Sleep(200);
            }
        }
    }
}
