using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The scene root: builds every scene child, rebuilds them when the user or the layout changes,
/// stops time while the window is away, and on the back key, when no dialog holds it, asks before
/// it quits (or quits at once, when the leave dialog is switched off).
/// </summary>
public sealed partial class SceneRoot : GameBehaviour
{
    /// <summary>The child holding the remote and gamepad manager; it survives rebuilds.</summary>
    public const string InputManagerName = "input-manager";

    /// <summary>The child holding the on-screen log of debug builds; it survives rebuilds, so the log does too.</summary>
    public const string DebugName = "debug";

    /// <summary>A request to rebuild at the next frame; its first value causes the first build.</summary>
    public bool RebuildRequested = true;

    public int BuiltForUser;
    public bool BuiltSmall;
    public bool FirstBuild = true;

    protected override void Update()
    {
        State.FrameTime = Time.Elapsed;
        if (Cache.Configuration.SmallLayout() != BuiltSmall || Cache.Configuration.ActiveUser.Id != BuiltForUser || RebuildRequested)
        {
            RebuildRequested = false;
            BuiltSmall = Cache.Configuration.SmallLayout();
            BuiltForUser = Cache.Configuration.ActiveUser.Id;
            foreach (var child in GameObject.Children.ToArray())
                if (child.Name is not ("music" or "assets" or InputManagerName or DebugName))
                    GameObject.World.Destroy(child);
            StartTask(BuildScene());
        }
        if (!State.BackKeyHeld && Input.BackKeyDown && !DialogPresent()) Leave();
    }

    // A back key pressed by chance must not end a child's game: it asks first, unless a parent said not to.
    private void Leave()
    {
        if (Cache.Configuration.Shared.LeaveDialog) Toolkit.OpenDialog(World, typeof(LeaveDialog));
        else Application.Quit();
    }

    // Between one dialog's end and the next one's build the lock is briefly off; a dialog object
    // or its backdrop under "menu" still means the back key belongs to a dialog.
    private bool DialogPresent() => GameObject.World.Find("menu") is { Children.Count: > 0 };

    protected override void OnApplicationFocus(bool focusStatus)
    {
        Time.TimeScale = focusStatus ? 1f : 0f;
        // Music level 1 is "off": then the track is not playing and stays as it is.
        if (Cache.Configuration.Shared.Music == 1) return;
        var music = GameObject.World.Find("music")?.GetComponent<AudioSource>();
        if (music == null) return;
        if (focusStatus) music.UnPause(); else music.Pause();
    }
}
