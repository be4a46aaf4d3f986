namespace Paintpots.Game;

/// <summary>The start-up hook, run once before the first scene loads.</summary>
public static class beforeAll
{
    /// <summary>
    /// Starts the run from a clean slate: everything a run keeps in static fields takes the value a
    /// fresh start of the program gives it, and the first frame builds the scene. This is the one
    /// place such state is reset. (The desktop engine collects no analytics or performance
    /// reports, so there is nothing to switch off.)
    /// </summary>
    public static void OnBeforeSceneLoadRuntimeMethod()
    {
        gl.ResetForNewRun();
        app.recreate = true;
        url.Reset();
        cf.iphonex = false;
        cf.posx = 0;
        cf.posy = 0;
        ShareConfig.language_num = 0;
        Config.saved_states = set.SAVED_STATES();
        CreateCursor.timer = 0;
        CreateCursor.animate = false;
    }
}
