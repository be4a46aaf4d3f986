namespace Paintpots.ContentBuilder.Building;

/// <summary>An exclusive lock file in the assets folder, held for the length of one build.</summary>
public static class BuildLock
{
    public static IDisposable Take(string assetsDir, TextWriter log)
    {
        var file = Path.Combine(assetsDir, ".content-lock");
        var deadline = DateTime.UtcNow.AddMinutes(5);
        bool told = false;
        while (true)
        {
            try
            {
                return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                if (!told) log.WriteLine("content: waiting for another build of the same assets");
                told = true;
                Thread.Sleep(200);
            }
        }
    }
}
