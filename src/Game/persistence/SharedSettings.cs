namespace Paintpots.Game;

/// <summary>Settings every user shares: the rating-prompt counters, the music and sound levels, the language.</summary>
public sealed partial class SharedSettings
{
    /// <summary>The language number, an index into <see cref="Languages"/>; chosen at every start, never stored.</summary>
    public int LanguageNumber;

    private readonly Config owner;

    public SharedSettings(Config owner) => this.owner = owner;

    public string[] Languages = ["en", "de", "es", "ru", "fr", "pt", "jp", "cn", "tw", "ar"];

    /// <summary>1 while the rating prompt may still be offered.</summary>
    public int MayAskRating { get; set { field = value; owner.MarkChanged(); } } = 1;
    public int VersionRated { get; set { field = value; owner.MarkChanged(); } }
    /// <summary>Pages finished, counted for the rating prompt.</summary>
    public int PagesFinished { get; set { field = value; owner.MarkChanged(); } }
    /// <summary><see cref="PagesFinished"/> when the prompt was last shown.</summary>
    public int PagesFinishedAtPrompt { get; set { field = value; owner.MarkChanged(); } }
    /// <summary>Music level: 0 normal, 1 off, 2 quiet, 3 loud.</summary>
    public int Music { get; set { field = value; owner.MarkChanged(); } }
    /// <summary>Sound-effect level, coded as <see cref="Music"/>.</summary>
    public int Sound { get; set { field = value; owner.MarkChanged(); } }

    public int Language() => LanguageNumber;
    public void SetLanguage(int lang) => LanguageNumber = lang;
    public string LanguageCode() => Languages[LanguageNumber];

    /// <summary>The prompt first comes after three finished pages, then after every eight more.</summary>
    public bool ShouldAskRating() =>
        MayAskRating == 1 && ((PagesFinished > 2 && PagesFinishedAtPrompt < 3) || PagesFinished - PagesFinishedAtPrompt > 7);

    public void MarkPromptShown() => PagesFinishedAtPrompt = PagesFinished;

    public void CountFinishedPage()
    {
        if (owner.Run.Edition.HasRating()) PagesFinished++;
    }

    public void Load()
    {
        // Chosen afresh at every start: English unless the system speaks one of the other four.
        LanguageNumber = 0;
        if (!owner.Run.Edition.IsSteam())
        {
            switch (owner.Run.World.Device.SystemLanguage)
            {
                case "German": LanguageNumber = 1; break;
                case "Spanish": LanguageNumber = 2; break;
                case "Russian": LanguageNumber = 3; break;
                case "French": LanguageNumber = 4; break;
                // Any other language plays in English, whatever an earlier load chose.
                default: LanguageNumber = 0; break;
            }
        }
        Music = Toolkit.LoadInt(owner, "music", 0, 0, 3);
        Sound = Toolkit.LoadInt(owner, "sound", 0, 0, 3);
        MayAskRating = Toolkit.LoadInt(owner, "app_rate_later", 1);
        VersionRated = Toolkit.LoadInt(owner, "app_version_rated", 0);
        PagesFinished = Toolkit.LoadInt(owner, "rate_colored", 0);
        PagesFinishedAtPrompt = Toolkit.LoadInt(owner, "rate_last", 0);
        LoadHelps();
    }

    public void Save()
    {
        Toolkit.SaveInt(owner, "music", Music);
        Toolkit.SaveInt(owner, "sound", Sound);
        Toolkit.SaveInt(owner, "app_rate_later", MayAskRating);
        Toolkit.SaveInt(owner, "app_version_rated", VersionRated);
        Toolkit.SaveInt(owner, "rate_colored", PagesFinished);
        Toolkit.SaveInt(owner, "rate_last", PagesFinishedAtPrompt);
        SaveHelps();
    }
}
