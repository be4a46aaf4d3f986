namespace Paintpots.Game;

/// <summary>The start-up hook, run once before the first scene loads.</summary>
public static class beforeAll
{
    /// <summary>
    /// Starts the run from a clean slate: the shared state takes its first values and the first
    /// frame builds the scene. (The desktop engine collects no analytics or performance reports,
    /// so there is nothing to switch off.)
    /// </summary>
    public static void OnBeforeSceneLoadRuntimeMethod()
    {
        gl.ResetForNewRun();
        app.recreate = true;
        url.Reset();
        cf.iphonex = false;
    }
}
