using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The resident component: owns the configuration for the whole run and the shared materials,
/// fonts and sounds of one scene build, and hands out draws from the bags.
/// </summary>
public sealed partial class cf : Component
{
    /// <summary>The one instance.</summary>
    public static cf g = null!;
    /// <summary>The configuration root.</summary>
    public static Config gg = null!;
    /// <summary>The tall notched-phone variant of the small layout; never set on this platform.</summary>
    public static bool iphonex;

    /// <summary>The application pack loader on the "assets" child.</summary>
    public AssetsLoader res = null!;

    protected override void Awake()
    {
        gg = new Config();
        g = this;
        gg.load();
        gl.page = gg.user.get_page();
        PageLoader.open_early(gl.page);
        Time.targetFrameRate = 60;
    }

    protected override void OnApplicationPause(bool paused) => gg.save();

    protected override void OnApplicationQuit() => gg.save();
}
