using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The resident component: owns the configuration for the whole run and the shared materials,
/// fonts and sounds of one scene build, and hands out draws from the bags.
/// </summary>
public sealed partial class ResourceCache : GameBehaviour
{
    /// <summary>The run's one instance (this one).</summary>
    public ResourceCache Instance => this;
    /// <summary>The configuration root.</summary>
    public Config Configuration = null!;
    /// <summary>The tall notched-phone variant of the small layout; never set on this platform.</summary>
    public bool NotchedLayout;

    /// <summary>How often, in seconds of real time, changed progress is saved between pauses.</summary>
    public const float AutosaveInterval = 1f;

    /// <summary>The application pack loader on the "assets" child.</summary>
    public AppPackLoader AppPack = null!;

    private float sinceAutosave;

    protected override void Awake()
    {
        Run.Cache = this;
        Configuration = new Config(Run);
        Configuration.Load();
        State.Page = Configuration.ActiveUser.PageId();
        PageLoader.OpenEarly(Run, State.Page);
        Time.TargetFrameRate = 60;
    }

    // A colouring is on disk within about a second, so a kill or a power cut loses at most that much
    // play. Real time, so that it goes on while the game is paused and time stands still.
    protected override void Update()
    {
        sinceAutosave += Time.UnscaledDeltaTime;
        if (sinceAutosave < AutosaveInterval) return;
        sinceAutosave = 0;
        Configuration.SaveChanges();
    }

    protected override void OnApplicationPause(bool paused) => Configuration.Save();

    protected override void OnApplicationQuit() => Configuration.Save();
}
