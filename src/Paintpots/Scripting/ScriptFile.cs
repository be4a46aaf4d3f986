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
            commands = ScriptParser.Parse(File.ReadAllText(path));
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

    /// <summary>The same services and failure policy, with the script acting where the backend's input enters.</summary>
    public static EngineServices Drive(EngineServices services, ScriptRunner script) =>
        services with { InputSource = new ScriptedInputSource(services.InputSource, script.BeforeFrame) };
}
