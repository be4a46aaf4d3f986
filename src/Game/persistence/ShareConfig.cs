namespace Paintpots.Game;

/// <summary>Settings every user shares: the rating-prompt counters, the music and sound levels, the language.</summary>
public sealed partial class ShareConfig
{
    /// <summary>The language number, an index into <see cref="languages"/>; chosen at every start, never stored.</summary>
    public int language_num;

    private readonly Config owner;

    public ShareConfig(Config owner) => this.owner = owner;

    public string[] languages = ["en", "de", "es", "ru", "fr", "pt", "jp", "cn", "tw", "ar"];

    /// <summary>1 while the rating prompt may still be offered.</summary>
    public int app_rate_later = 1;
    public int app_version_rated;
    /// <summary>Pages finished, counted for the rating prompt.</summary>
    public int rate_colored;
    /// <summary><see cref="rate_colored"/> when the prompt was last shown.</summary>
    public int rate_last;
    /// <summary>Music level: 0 normal, 1 off, 2 quiet, 3 loud.</summary>
    public int music;
    /// <summary>Sound-effect level, coded as <see cref="music"/>.</summary>
    public int sound;

    public int lang() => language_num;
    public void lang(int lang) => language_num = lang;
    public string get_lang() => languages[language_num];

    /// <summary>The prompt first comes after three finished pages, then after every eight more.</summary>
    public bool rate_show() =>
        app_rate_later == 1 && ((rate_colored > 2 && rate_last < 3) || rate_colored - rate_last > 7);

    public void rate_save() => rate_last = rate_colored;

    public void rate_inc()
    {
        if (owner.run.set.RATE()) rate_colored++;
    }

    public void load()
    {
        // Chosen afresh at every start: English unless the system speaks one of the other four.
        language_num = 0;
        if (!owner.run.set.STEAM())
        {
            switch (owner.run.World.Device.systemLanguage)
            {
                case "German": language_num = 1; break;
                case "Spanish": language_num = 2; break;
                case "Russian": language_num = 3; break;
                case "French": language_num = 4; break;
                // Any other language plays in English, whatever an earlier load chose.
                default: language_num = 0; break;
            }
        }
        music = l.load_int(owner, "music", 0, 0, 3);
        sound = l.load_int(owner, "sound", 0, 0, 3);
        app_rate_later = l.load_int(owner, "app_rate_later", 1);
        app_version_rated = l.load_int(owner, "app_version_rated", 0);
        rate_colored = l.load_int(owner, "rate_colored", 0);
        rate_last = l.load_int(owner, "rate_last", 0);
    }

    public void save()
    {
        l.save_int(owner, "music", music);
        l.save_int(owner, "sound", sound);
        l.save_int(owner, "app_rate_later", app_rate_later);
        l.save_int(owner, "app_version_rated", app_version_rated);
        l.save_int(owner, "rate_colored", rate_colored);
        l.save_int(owner, "rate_last", rate_last);
    }
}
