using Paintpots.Hosting;

namespace Paintpots.Scripting;

/// <summary>
/// Script steps that take time are sequences of frames: each item is one frame passing. They
/// nest by enumerating one inside another.
/// </summary>
internal static class Frames
{
    /// <summary>Lets <paramref name="count"/> frames pass.</summary>
    public static IEnumerable<object?> Wait(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }

    /// <summary>Lets frames pass until the condition holds; fails the script line after <paramref name="limit"/> frames.</summary>
    public static IEnumerable<object?> Until(Func<bool> condition, int limit, int line, string reason) =>
        Until(condition, limit, line, () => reason);

    /// <summary>As above, with the failure's words made when it fails, from the scene as it is then.</summary>
    public static IEnumerable<object?> Until(Func<bool> condition, int limit, int line, Func<string> reason)
    {
        for (int i = 0; !condition(); i++)
        {
            if (i >= limit) throw new ScriptException(line, reason());
            yield return null;
        }
    }
}
