using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class l
{
    /// <summary>The store page of this app, in the link form of the build's store.</summary>
    public static string url_rate(GameRun run) => run.opt.store switch
    {
        "amazon" => GameSettings.AmazonStorePrefix + url_get_id(run),
        "samsung" => GameSettings.SamsungStorePrefix + url_get_id(run),
        _ => GameSettings.GoogleStorePrefix + url_get_id(run),
    };

    /// <summary>The maker's privacy page.</summary>
    public static string url_privacy() => GameSettings.PrivacyUrl;

    /// <summary>
    /// Opens <paramref name="url"/> outside the game, with no gate; a rating link also records that
    /// this version was rated. Only web addresses leave the game (the engine refuses the rest).
    /// </summary>
    public static void url_raw_open(GameRun run, string url, bool rate)
    {
        if (rate) run.cf.gg.s.app_version_rated = run.set.VERSION_APP() ? 1 : 0;
        Log.Info("Open Url: " + url);
        run.World.Application.OpenURL(url);
    }

    /// <summary>Opens <paramref name="url"/> once a grown-up has passed the parental gate.</summary>
    public static void url_protected_open(GameRun run, string url, bool rate)
    {
        if (!run.set.KIDS_PROTECT())
        {
            url_raw_open(run, url, rate);
            return;
        }
        run.gl.url = url;
        run.gl.url_rate = rate;
        create_menu(run.World, typeof(KidsProtect2));
    }

    /// <summary>
    /// Opens the settings once a grown-up has passed the parental gate: the settings button of the
    /// bar and the remote's command button both come here, so no input reaches them without it.
    /// </summary>
    public static void OpenSettingsProtected(GameRun run)
    {
        if (!run.set.KIDS_PROTECT())
        {
            create_menu(run.World, typeof(Settings));
            return;
        }
        run.gl.url = "settings";
        create_menu(run.World, typeof(KidsProtect2));
    }
}
