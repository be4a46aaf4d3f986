using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class l
{
    /// <summary>The store page of this app, in the link form of the build's store.</summary>
    public static string url_rate() => opt.store switch
    {
        "amazon" => GameSettings.AmazonStorePrefix + url_get_id(),
        "samsung" => GameSettings.SamsungStorePrefix + url_get_id(),
        _ => GameSettings.GoogleStorePrefix + url_get_id(),
    };

    /// <summary>The maker's privacy page.</summary>
    public static string url_privacy() => GameSettings.PrivacyUrl;

    /// <summary>
    /// Opens <paramref name="url"/> outside the game, with no gate; a rating link also records that
    /// this version was rated. Only web addresses leave the game (the engine refuses the rest).
    /// </summary>
    public static void url_raw_open(string url, bool rate)
    {
        if (rate) cf.gg.s.app_version_rated = set.VERSION_APP() ? 1 : 0;
        Log.Info("Open Url: " + url);
        Application.OpenURL(url);
    }

    /// <summary>Opens <paramref name="url"/> once a grown-up has passed the parental gate.</summary>
    public static void url_protected_open(string url, bool rate)
    {
        if (!set.KIDS_PROTECT())
        {
            url_raw_open(url, rate);
            return;
        }
        gl.url = url;
        gl.url_rate = rate;
        create_menu(typeof(KidsProtect2));
    }

    /// <summary>
    /// Opens the settings once a grown-up has passed the parental gate: the settings button of the
    /// bar and the remote's command button both come here, so no input reaches them without it.
    /// </summary>
    public static void OpenSettingsProtected()
    {
        if (!set.KIDS_PROTECT())
        {
            create_menu(typeof(Settings));
            return;
        }
        gl.url = "settings";
        create_menu(typeof(KidsProtect2));
    }
}
