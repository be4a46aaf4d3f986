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
    public const int const_version = 2;

    /// <summary>
    /// Whether the configuration goes to the INI state files instead of the stored preferences: the
    /// build switch, kept here so that tests can run the INI path too.
    /// </summary>
    internal bool saved_states;

    /// <summary>
    /// The most users a store may name. The menus never add one, so a real store has one; a damaged
    /// count larger than this must not keep start-up busy for minutes.
    /// </summary>
    public const int MaxUsers = 100;

    internal const string IniReadName = "platform/state";
    internal const string IniWriteName = "state/state";

    public ShareConfig s;
    public List<User> users;
    /// <summary>The active user; never null.</summary>
    public User user = null!;
    /// <summary>The store written by <see cref="save"/> (INI mode only).</summary>
    public IniFile? ini_s;
    /// <summary>The store read by <see cref="load"/> (INI mode only).</summary>
    public IniFile? ini_l;

    /// <summary>The run this configuration belongs to: its stored preferences, build options and shared state.</summary>
    public GameRun run { get; }

    /// <summary>One user "Player", active, with page 1 current in mode 1.</summary>
    public Config(GameRun run)
    {
        this.run = run;
        saved_states = run.set.SAVED_STATES();
        s = new ShareConfig(this);
        users = new List<User>();
        set_user(0);
    }

    /// <summary>Restores the stored state; the page records replay their progress into this configuration.</summary>
    public void load()
    {
        if (saved_states) ini_l = new IniFile(run.World.Device.dataPath, IniReadName);
        // No stored layout, or the first one: nothing of it is kept. A store that holds anything
        // else is kept aside, as any damaged one is, rather than wiped unseen.
        var prefs = run.World.Prefs;
        if (l.load_int(this, "version", 1) == 1)
        {
            if (!saved_states && !prefs.IsEmpty)
                prefs.SetAsideAsDamaged(l.has_int(this, "version") ? "stored layout 1, which is not read" : "no layout version");
            prefs.DeleteAll();
        }
        s.load();
        int n = Math.Clamp(l.load_int(this, "u_count", 1), 1, MaxUsers);
        int stored = 1;
        // A user's id is its position; only users whose name was saved exist, so a damaged count
        // adds no empty "Player" users that the next save would keep.
        while (stored < n && l.has_int(this, User.PrefixOf(stored) + "id")) stored++;
        if (stored < n) Log.Warning($"Stored u_count = {l.load_int(this, "u_count", 1)} names more users than are stored; {stored} read.");
        for (int id = 0; id < stored; id++) load_user(id);
        // An active user that does not exist would be made afresh, hiding every stored user's progress.
        set_user(l.load_int(this, "u_id", 0, 0, stored - 1));
    }

    /// <summary>
    /// Writes the whole configuration: every stored entry is dropped and written again, so keys of
    /// things that no longer exist disappear, then the store goes to disk in one piece.
    /// </summary>
    public void save()
    {
        // A fresh, empty INI store replaces the written file as a whole when saved below.
        if (saved_states) ini_s = new IniFile();
        WriteStore();
        run.World.Prefs.Save();
        if (saved_states) ini_s!.save(run.World.Device.dataPath, IniWriteName);
    }

    /// <summary>
    /// The save between pauses, so that a crash or a kill loses little play: the whole configuration
    /// goes into the store, which writes it (off the main thread in the window) only when it differs
    /// from the last state written. The INI state files are never read back, so they wait for the
    /// next pause or quit.
    /// </summary>
    public void save_changes()
    {
        if (saved_states) return;
        WriteStore();
        run.World.Prefs.SaveChanges();
    }

    private void WriteStore()
    {
        // The phone build also deletes the platform's older preference file here; the desktop never
        // had one, and its store keeps its own backup of the previous save.
        run.World.Prefs.DeleteAll();
        l.save_int(this, "version", const_version);
        s.save();
        l.save_int(this, "u_id", user.id);
        l.save_int(this, "u_count", users.Count);
        foreach (var u in users) u.save();
    }

    public void create_user(string name)
    {
        var u = new User(this, name);
        users.Add(u);
        user = u;
        u.id = users.Count - 1;
    }

    /// <summary>Activates the user with that id; when none has it, a new "Player" at the next position.</summary>
    public void set_user(int id)
    {
        // A user's id is its list position, so the list is the map from id to user.
        var found = id >= 0 && id < users.Count && users[id].id == id ? users[id] : null;
        if (found != null) user = found;
        else create_user("Player");
    }

    public void set_user(string name)
    {
        var found = users.Find(u => u.name == name);
        if (found != null) user = found;
        else create_user(name);
    }

    public void load_user(int id)
    {
        set_user(id);
        user.load();
    }

    public bool small() => user.small();
    public void small(bool v) => user.small(v);
    public int mode() => user.mode();
    public void mode(int m) => user.mode(m);
    public bool is_vyn() => user.is_vyn();
    public int numbers_mode() => user.numbers_mode();
    public void numbers_mode(int m) => user.numbers_mode(m);
    public int big_nums() => user.big_nums();
    public void big_nums(int v) => user.big_nums(v);
    public int small_kids() => user.small_kids();
    public void small_kids(int v) => user.small_kids(v);
    public bool show_ad() => user.show_ad();
    public void change_ad() => user.change_ad();
    public bool show_scores() => user.show_scores();
    public void set_page(int id) => user.set_page(id);
    public int get_page() => user.get_page();
    public int page_by_id(int id) => user.page_by_id(id);
    public void load_page(string p, int id, int i) => user.load_page(p, id, i);
    public int page_state(int page) => user.page_state(page);
    public void load_default() => user.load_default();
    public void clear_scores(bool load) => user.clear_scores(load);
    public void update_scores() => user.update_scores();
    public void add_scores(bool error) => user.add_scores(error);
    public int get_scores(int page_id) => user.get_scores(page_id);
    public bool get_star(int star) => user.get_star(star);
    public float[] get_stars_uv(int page_id) => user.get_stars_uv(page_id);
    public void set_const_color(int uin, int r, int g, int b) => user.set_const_color(uin, r, g, b);
    public void set_custom_color(int uin, Color32 color) => user.set_custom_color(uin, color);
    public Color32 get_custom_color(int uin) => user.get_custom_color(uin);
    public bool exist_custom_colors() => user.exist_custom_colors();
    public void reset_custom_colors() => user.reset_custom_colors();
    public Tubes get_tube() => user.get_tube();

    public void set_color(int uin, Color32 color, int color_uin) => user.page.set_color(uin, color, color_uin);
    public Color32 get_color(int uin) => user.page.get_color(uin);
    public bool get_color_state(int uin) => user.page.get_color_state(uin);
    public bool is_clean() => user.page.is_clean();
    public void clean() => user.page.clean();
    public bool finish() => user.page.finish();
    public int colored_quantity() => user.page.colored_quantity();

    public void add_total_scores(int scores) => user.scores += scores;
    public int get_total_scores() => user.scores;

    /// <summary>A stored key: <paramref name="prefix"/> then the number, as the layout spells it.</summary>
    internal static string key(string prefix, int i) => prefix + i.ToString(CultureInfo.InvariantCulture);

    /// <summary>A stored key of entry <paramref name="j"/>: prefix, number, "_", entry.</summary>
    internal static string key(string prefix, int i, int j) =>
        string.Concat(prefix, i.ToString(CultureInfo.InvariantCulture), "_", j.ToString(CultureInfo.InvariantCulture));

    /// <summary>A stored key of a record field: prefix, number, suffix.</summary>
    internal static string key(string prefix, int i, string suffix) =>
        string.Concat(prefix, i.ToString(CultureInfo.InvariantCulture), suffix);
}
