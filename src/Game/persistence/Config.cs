using System.Globalization;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The configuration root: every value that survives a restart. It holds the users, the active
/// user and the settings they share; nearly every call acts on the active user and its current page.
/// The whole configuration is read once at start-up and written as a whole at every save.
/// </summary>
public sealed partial class Config
{
    /// <summary>The version of the stored layout, written as "version"; stores of layout 1 are wiped.</summary>
    public const int LayoutVersion = 2;

    /// <summary>
    /// Whether the configuration goes to the INI state files instead of the stored preferences: the
    /// build switch, kept here so that tests can run the INI path too.
    /// </summary>
    internal bool UsesStateFiles;

    /// <summary>
    /// The most users a store may name. The menus never add one, so a real store has one; a damaged
    /// count larger than this must not keep start-up busy for minutes.
    /// </summary>
    public const int MaxUsers = 100;

    internal const string IniReadName = "platform/state";
    internal const string IniWriteName = "state/state";

    public SharedSettings Shared;
    public List<User> Users;
    /// <summary>The active user; never null.</summary>
    public User ActiveUser { get; set { field = value; MarkChanged(); } } = null!;
    /// <summary>The store written by <see cref="Save"/> (INI mode only).</summary>
    public IniFile? WrittenStateFile;
    /// <summary>The store read by <see cref="Load"/> (INI mode only).</summary>
    public IniFile? ReadStateFile;
    // Set by every change to what is stored (and at start, so that the first save writes what was
    // read); the save between pauses skips building the store while it is clear.
    private bool unsaved = true;

    /// <summary>The run this configuration belongs to: its stored preferences, build options and shared state.</summary>
    public GameRun Run { get; }

    /// <summary>One user "Player", active, with page 1 current in mode 1.</summary>
    public Config(GameRun run)
    {
        this.Run = run;
        UsesStateFiles = run.Edition.UsesStateFiles();
        Shared = new SharedSettings(this);
        Users = new List<User>();
        SelectUser(0);
    }

    /// <summary>Restores the stored state; the page records replay their progress into this configuration.</summary>
    public void Load()
    {
        if (UsesStateFiles) ReadStateFile = new IniFile(Run.World.Device.DataPath, IniReadName);
        // No stored layout, or the first one: nothing of it is kept. A store that holds anything
        // else is kept aside, as any damaged one is, rather than wiped unseen.
        var prefs = Run.World.Prefs;
        if (Toolkit.LoadInt(this, "version", 1) == 1)
        {
            if (!UsesStateFiles && !prefs.IsEmpty)
                prefs.SetAsideAsDamaged(Toolkit.HasKey(this, "version") ? "stored layout 1, which is not read" : "no layout version");
            prefs.DeleteAll();
        }
        Shared.Load();
        int n = Math.Clamp(Toolkit.LoadInt(this, "u_count", 1), 1, MaxUsers);
        int stored = 1;
        // A user's id is its position; only users whose name was saved exist, so a damaged count
        // adds no empty "Player" users that the next save would keep.
        while (stored < n && Toolkit.HasKey(this, User.PrefixOf(stored) + "id")) stored++;
        if (stored < n) Log.Warning($"Stored u_count = {Toolkit.LoadInt(this, "u_count", 1)} names more users than are stored; {stored} read.");
        for (int id = 0; id < stored; id++) LoadUser(id);
        // An active user that does not exist would be made afresh, hiding every stored user's progress.
        SelectUser(Toolkit.LoadInt(this, "u_id", 0, 0, stored - 1));
    }

    /// <summary>
    /// Writes the whole configuration: every stored entry is dropped and written again, so keys of
    /// things that no longer exist disappear, then the store goes to disk in one piece.
    /// </summary>
    public void Save()
    {
        // A fresh, empty INI store replaces the written file as a whole when saved below.
        if (UsesStateFiles) WrittenStateFile = new IniFile();
        WriteStore();
        Run.World.Prefs.Save();
        if (UsesStateFiles) WrittenStateFile!.Save(Run.World.Device.DataPath, IniWriteName);
    }

    /// <summary>
    /// The save between pauses, so that a crash or a kill loses little play: when something stored
    /// changed since the last save, the whole configuration goes into the store, which writes it (off
    /// the main thread in the window) only when it differs from the last state written. The INI state files are never read back, so they wait for the
    /// next pause or quit.
    /// </summary>
    public void SaveChanges()
    {
        if (UsesStateFiles || !unsaved) return;
        WriteStore();
        Run.World.Prefs.SaveChanges();
    }

    /// <summary>Something that is stored changed: the next save between pauses writes the configuration.</summary>
    internal void MarkChanged() => unsaved = true;

    private void WriteStore()
    {
        unsaved = false;
        // The phone build also deletes the platform's older preference file here; the desktop never
        // had one, and its store keeps its own backup of the previous save.
        Run.World.Prefs.DeleteAll();
        Toolkit.SaveInt(this, "version", LayoutVersion);
        Shared.Save();
        Toolkit.SaveInt(this, "u_id", ActiveUser.Id);
        Toolkit.SaveInt(this, "u_count", Users.Count);
        foreach (var u in Users) u.Save();
    }

    public void CreateUser(string name)
    {
        MarkChanged();
        var u = new User(this, name);
        Users.Add(u);
        ActiveUser = u;
        u.Id = Users.Count - 1;
    }

    /// <summary>Activates the user with that id; when none has it, a new "Player" at the next position.</summary>
    public void SelectUser(int id)
    {
        // A user's id is its list position, so the list is the map from id to user.
        var found = id >= 0 && id < Users.Count && Users[id].Id == id ? Users[id] : null;
        if (found != null) ActiveUser = found;
        else CreateUser("Player");
    }

    public void SelectUser(string name)
    {
        var found = Users.Find(u => u.Name == name);
        if (found != null) ActiveUser = found;
        else CreateUser(name);
    }

    public void LoadUser(int id)
    {
        SelectUser(id);
        ActiveUser.Load();
    }

    public bool SmallLayout() => ActiveUser.SmallLayout();
    public void SetSmallLayout(bool v) => ActiveUser.SetSmallLayout(v);
    public int PlayMode() => ActiveUser.PlayMode();
    public void SetPlayMode(int m) => ActiveUser.SetPlayMode(m);
    public bool IsNumberedMode() => ActiveUser.IsNumberedMode();
    public int LabelKind() => ActiveUser.LabelKind();
    public void SetLabelKind(int m) => ActiveUser.SetLabelKind(m);
    public int LargeLabels() => ActiveUser.LargeLabels();
    public void SetLargeLabels(int v) => ActiveUser.SetLargeLabels(v);
    public int YoungChildren() => ActiveUser.YoungChildren();
    public void SetYoungChildren(int v) => ActiveUser.SetYoungChildren(v);
    public bool ShowsCrossPromotion() => ActiveUser.ShowsCrossPromotion();
    public void ToggleCrossPromotion() => ActiveUser.ToggleCrossPromotion();
    public bool ShowsPoints() => ActiveUser.ShowsPoints();
    public void SelectPage(int id) => ActiveUser.SelectPage(id);
    public int PageId() => ActiveUser.PageId();
    public int RecordIndex(int id) => ActiveUser.RecordIndex(id);
    public void LoadPage(string p, int id, int i) => ActiveUser.LoadPage(p, id, i);
    public int PageBadge(int page) => ActiveUser.PageBadge(page);
    public void LoadDefaults() => ActiveUser.LoadDefaults();
    public void StartAttempt(bool load) => ActiveUser.StartAttempt(load);
    public void SettleAttempt() => ActiveUser.SettleAttempt();
    public void AddPoints(bool error) => ActiveUser.AddPoints(error);
    public int Points(int pageId) => ActiveUser.Points(pageId);
    public bool HasStar(int star) => ActiveUser.HasStar(star);
    public float[] StarsPicture(int pageId) => ActiveUser.StarsPicture(pageId);
    public void SetPageColour(int uin, int r, int g, int b) => ActiveUser.SetPageColour(uin, r, g, b);
    public void SetEditedColour(int uin, Color32 color) => ActiveUser.SetEditedColour(uin, color);
    public Color32 SlotColour(int uin) => ActiveUser.SlotColour(uin);
    public bool HasEditedColours() => ActiveUser.HasEditedColours();
    public void ResetEditedColours() => ActiveUser.ResetEditedColours();
    public PaletteColours CurrentPaletteColours() => ActiveUser.CurrentPaletteColours();

    public void RecordTap(int uin, Color32 color, int colorUin) => ActiveUser.Current.RecordTap(uin, color, colorUin);
    public Color32 RegionColour(int uin) => ActiveUser.Current.RegionColour(uin);
    public bool IsColoured(int uin) => ActiveUser.Current.IsColoured(uin);
    public bool IsBlank() => ActiveUser.Current.IsBlank();
    public void Wipe() => ActiveUser.Current.Wipe();
    public bool IsComplete() => ActiveUser.Current.IsComplete();
    public int ColouredCount() => ActiveUser.Current.ColouredCount();

    public void AddTotalPoints(int scores) => ActiveUser.TotalPoints += scores;
    public int TotalPoints() => ActiveUser.TotalPoints;

    /// <summary>A stored key: <paramref name="prefix"/> then the number, as the layout spells it.</summary>
    internal static string Key(string prefix, int i) => prefix + i.ToString(CultureInfo.InvariantCulture);

    /// <summary>A stored key of entry <paramref name="j"/>: prefix, number, "_", entry.</summary>
    internal static string Key(string prefix, int i, int j) =>
        string.Concat(prefix, i.ToString(CultureInfo.InvariantCulture), "_", j.ToString(CultureInfo.InvariantCulture));

    /// <summary>A stored key of a record field: prefix, number, suffix.</summary>
    internal static string Key(string prefix, int i, string suffix) =>
        string.Concat(prefix, i.ToString(CultureInfo.InvariantCulture), suffix);
}
