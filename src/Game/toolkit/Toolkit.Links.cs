using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class Toolkit
{
    /// <summary>The store page of this app, in the link form of the build's store.</summary>
    public static string RatingUrl(GameRun run) => run.Options.Store switch
    {
        "amazon" => GameSettings.AmazonStorePrefix + AppId(run),
        "samsung" => GameSettings.SamsungStorePrefix + AppId(run),
        _ => GameSettings.GoogleStorePrefix + AppId(run),
    };

    /// <summary>The maker's privacy page.</summary>
    public static string PrivacyUrl() => GameSettings.PrivacyUrl;

    /// <summary>
    /// Opens <paramref name="url"/> outside the game, with no gate; a rating link also records that
    /// this version was rated. Only web addresses leave the game (the engine refuses the rest).
    /// </summary>
    public static void OpenUrl(GameRun run, string url, bool rate)
    {
        if (rate) run.Cache.Configuration.Shared.VersionRated = run.Edition.ShowsVersion() ? 1 : 0;
        Log.Info("Open Url: " + url);
        run.World.Application.OpenURL(url);
    }

    /// <summary>Opens <paramref name="url"/> once a grown-up has passed the parental gate.</summary>
    public static void OpenUrlBehindGate(GameRun run, string url, bool rate)
    {
        if (!run.Edition.HasParentalGate())
        {
            OpenUrl(run, url, rate);
            return;
        }
        run.State.PendingUrl = url;
        run.State.PendingUrlIsRating = rate;
        OpenDialog(run.World, typeof(ParentalGate));
    }

    /// <summary>
    /// Opens the settings once a grown-up has passed the parental gate: the settings button of the
    /// bar and the remote's command button both come here, so no input reaches them without it.
    /// </summary>
    public static void OpenSettingsProtected(GameRun run)
    {
        if (!run.Edition.HasParentalGate())
        {
            OpenDialog(run.World, typeof(Settings));
            return;
        }
        run.State.PendingUrl = "settings";
        OpenDialog(run.World, typeof(ParentalGate));
    }
}
