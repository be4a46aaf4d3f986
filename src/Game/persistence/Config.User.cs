using System.Globalization;
using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class Config
{
    /// <summary>A player's profile: play settings, total score and a progress record per visited page.</summary>
    public sealed class User
    {
        public const int PageCount = 20;

        public int id;
        public string name;
        public int scores;
        /// <summary>1 when the user wants the cross-promotion tiles.</summary>
        public int ad = 1;
        public bool small_v;
        public int mode_v = 1;
        public int numbers_mode_v = 1;
        public int big_nums_v;
        public int small_kids_v;
        public List<Page> pages = new();
        /// <summary>The current page's record.</summary>
        public Page page = null!;

        private readonly Config owner;

        public User(Config owner, string name)
        {
            this.owner = owner;
            this.name = name;
            set_page(1);
            load_default();
        }

        /// <summary>The prefix of the user's stored keys: none for the first user, "u3_" for user 3.</summary>
        public string prefix() => PrefixOf(id);

        /// <summary>The prefix of the stored keys of the user with that id.</summary>
        public static string PrefixOf(int id) => id == 0 ? "" : "u" + id.ToString(CultureInfo.InvariantCulture) + "_";

        public bool small() => small_v;
        public void small(bool v) => small_v = v;

        public int mode() => mode_v;

        /// <summary>Switches every page record to mode <paramref name="m"/>'s list and score record.</summary>
        public void mode(int m)
        {
            foreach (var record in pages) record.mode(m);
            mode_v = m;
        }

        public bool is_vyn() => mode_v is not (3 or 5);

        public int numbers_mode() => numbers_mode_v;
        public void numbers_mode(int m) => numbers_mode_v = m;
        public int big_nums() => big_nums_v;
        public void big_nums(int v) => big_nums_v = v;
        public int small_kids() => small_kids_v;
        public void small_kids(int v) => small_kids_v = v;

        public bool show_ad() => ad == 1 && owner.run.set.AD();
        public void change_ad() => ad = ad == 1 ? 0 : 1;

        public bool show_scores() => owner.run.set.SCORES() && small_kids_v != 1 && page.scores != null;

        /// <summary>
        /// Makes the page's record current, creating it on first visit (ids outside 1..20 mean page 1),
        /// and restarts its attempt: resumed when the page has progress, fresh and timed when not.
        /// </summary>
        public void set_page(int id)
        {
            if (id is < 1 or > PageCount) id = 1;
            int at = page_by_id(id);
            if (at < 0)
            {
                pages.Add(new Page(owner, mode_v) { id = id });
                at = pages.Count - 1;
            }
            page = pages[at];
            clear_scores(!page.is_clean());
        }

        public int get_page() => page.id;

        /// <summary>The list position of the record of that page id, or −1.</summary>
        public int page_by_id(int id)
        {
            for (int i = 0; i < pages.Count; i++)
                if (pages[i].id == id) return i;
            return -1;
        }

        public void load_page(string p, int id, int i)
        {
            set_page(id);
            page.load(p, i);
        }

        /// <summary>
        /// The progress badge of a page in the pages menu: 0 untouched (or no more than a region),
        /// 1 started, 2 well under way, 3 complete, measured against the page's region total.
        /// </summary>
        public int page_state(int page)
        {
            int at = page_by_id(page);
            int q = at < 0 ? 1 : pages[at].colored_quantity();
            if (q <= 1) return 0;
            int edition = owner.run.set.PRODUCT_ID("none");
            // A page without a known total (another family's build, a page the edition lacks) shows
            // no badge rather than "complete".
            if (edition is < 0 or >= url.Editions) return 0;
            var totals = mode_v switch { 2 => owner.run.url.vyn_hcount, 4 or 5 => owner.run.url.vyn_lcount, _ => owner.run.url.vyn_pcount };
            int t = totals[edition][page - 1];
            if (t <= 0) return 0;
            float r = q / (float)t;
            return r < 0.06f ? 0 : r < 0.2f ? 1 : r < 1.0f ? 2 : 3;
        }

        /// <summary>
        /// Defaults that follow the device: a physically short, wide landscape screen gets large
        /// labels and the small layout whatever was stored; a TV box is driven by the remote.
        /// </summary>
        public void load_default()
        {
            bool tv = l.isTV(owner.run.World);
            float height = owner.run.World.Device.height;
            if (!tv && owner.run.World.Device.dpi != 0 && height / owner.run.World.Device.dpi < 3.5f && height != 0 && owner.run.World.Device.width / height > 1.453012f)
            {
                big_nums_v = 1;
                small_v = true;
            }
            if (tv) owner.run.gl.input = gl.Input.Controller;
        }

        public void clear_scores(bool load) => page.scores?.clear_scores(load);
        public void update_scores() => page.scores?.update_scores();
        public void add_scores(bool error) => page.scores?.add_scores(error);

        /// <summary>Page 0: the current attempt's score; otherwise that page's best in the current mode.</summary>
        public int get_scores(int page_id)
        {
            if (page_id == 0) return page.scores?.scores ?? 0;
            return Record(page_id)?.scores?.scores_max ?? 0;
        }

        public bool get_star(int star) => page.scores?.get_star(star) ?? false;

        public float[] get_stars_uv(int page_id) => Record(page_id)?.scores?.get_stars_uv() ?? a_pages.star1;

        public void set_const_color(int uin, int r, int g, int b) =>
            get_tube().set_const_color(uin, new Color32(Byte(r), Byte(g), Byte(b), 255), false);

        public void set_custom_color(int uin, Color32 color) => get_tube().set_custom_color(uin, color);
        public Color32 get_custom_color(int uin) => get_tube().get_custom_color(uin);
        public bool exist_custom_colors() => get_tube().exist_custom_colors();
        public void reset_custom_colors() => get_tube().reset_custom_colors();

        /// <summary>The current page's colour set that serves the current mode and layout.</summary>
        public Tubes get_tube() => is_vyn() ? page.tube : small_v ? page.tube_col_small : page.tube_col;

        /// <summary>Reads the user's keys; correct only while this user is the active user of its configuration.</summary>
        public void load()
        {
            string p = prefix();
            // One record per page at most: a larger stored count is damage, not pages.
            int n = Math.Clamp(l.load_int(owner, p + "p_count", 0), 0, PageCount);
            for (int i = 0; i < n; i++)
            {
                string pageKey = key(p + "p_", i);
                if (l.has_int(owner, pageKey)) load_page(p, l.load_int(owner, pageKey, 0), i);
            }
            name = l.load_str(owner, p + "id", "Player");
            set_page(l.load_int(owner, p + "curent_page", 1));
            int m = l.load_int(owner, p + "mode", 1);
            // Only modes 1–5 exist; another stored value would leave the lists and the mode disagreeing.
            mode(m is >= 1 and <= 5 ? m : 1);
            numbers_mode_v = l.load_int(owner, p + "numbers_mode", 1, 1, 7);
            small_kids_v = l.load_int(owner, p + "small_kids", 0, 0, 1);
            scores = l.load_int(owner, p + "scores", 0);
            ad = l.load_int(owner, p + "ad", 1, 0, 1);
            small_v = l.load_int(owner, p + "small", 0, 0, 1) == 1;
            big_nums_v = l.load_int(owner, p + "big_nums", 1, 0, 1);
            load_default();
        }

        public void save()
        {
            string p = prefix();
            l.save_string(owner, p + "id", name);
            l.save_int(owner, p + "mode", mode_v);
            l.save_int(owner, p + "numbers_mode", numbers_mode_v);
            l.save_int(owner, p + "small", small_v ? 1 : 0);
            l.save_int(owner, p + "small_kids", small_kids_v);
            l.save_int(owner, p + "big_nums", big_nums_v);
            l.save_int(owner, p + "scores", scores);
            l.save_int(owner, p + "ad", ad);
            l.save_int(owner, p + "curent_page", page.id);
            l.save_int(owner, p + "p_count", pages.Count);
            for (int i = 0; i < pages.Count; i++)
            {
                l.save_int(owner, key(p + "p_", i), pages[i].id);
                pages[i].save(p, i);
            }
        }

        private Page? Record(int page_id)
        {
            int at = page_by_id(page_id);
            return at < 0 ? null : pages[at];
        }

        private static byte Byte(int v) => (byte)Math.Clamp(v, 0, 255);
    }
}
