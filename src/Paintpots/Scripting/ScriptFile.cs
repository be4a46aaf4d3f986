using Paintpots.Engine;
using Paintpots.Hosting;

namespace Paintpots.Scripting;

/// <summary>Loads a play script from its file and hooks it into the engine's input.</summary>
internal static class ScriptFile
{
    /// <summary>Reads and parses the file; on failure <paramref name="error"/> is one line naming the file and line.</summary>
    public static bool TryLoad(string path, out IReadOnlyList<ScriptCommand> commands, out string error)
    {
        commands = [];
        error = "";
        try
        {
            commands = ScriptParser.Parse(ReadAtMost(path, ScriptParser.MaxBytes));
            return true;
        }
        catch (ScriptException e)
        {
            error = $"{path} {e.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot read the script {path}: {e.Message}";
        }
        return false;
    }

    // Read in pieces up to the cap, so a huge file (or an endless one, such as a pipe) is refused
    // before it fills the memory.
    private static string ReadAtMost(string path, int maxBytes)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        var bytes = new MemoryStream();
        var piece = new byte[1 << 16];
        int read;
        while ((read = file.Read(piece)) > 0)
        {
            bytes.Write(piece, 0, read);
            if (bytes.Length > maxBytes) throw new IOException($"a script may have at most {maxBytes / 1024} KiB");
        }
        return System.Text.Encoding.UTF8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
    }

    /// <summary>The same services and failure policy, with the script acting where the backend's input enters.</summary>
    public static EngineServices Drive(EngineServices services, ScriptRunner script) =>
        services with { InputSource = new ScriptedInputSource(services.InputSource, script.BeforeFrame) };
}
