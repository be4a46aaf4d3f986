using System.Globalization;
using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class Config
{
    /// <summary>A player's profile: play settings, total score and a progress record per visited page.</summary>
    public sealed class User
    {
        public const int PageCount = 20;

        public int Id;
        public string Name;
        public int TotalPoints { get; set { field = value; owner.MarkChanged(); } }
        /// <summary>1 when the user wants the cross-promotion tiles.</summary>
        public int WantsCrossPromotion { get; set { field = value; owner.MarkChanged(); } } = 1;
        public bool StoredSmallLayout { get; set { field = value; owner.MarkChanged(); } }
        public int StoredMode { get; set { field = value; owner.MarkChanged(); } } = 1;
        public int StoredLabelKind { get; set { field = value; owner.MarkChanged(); } } = 1;
        public int StoredLargeLabels { get; set { field = value; owner.MarkChanged(); } }
        public int StoredYoungChildren { get; set { field = value; owner.MarkChanged(); } }
        public List<Page> Pages = new();
        /// <summary>The current page's record.</summary>
        public Page Current = null!;

        private readonly Config owner;

        public User(Config owner, string name)
        {
            this.owner = owner;
            this.Name = name;
            SelectPage(1);
            LoadDefaults();
        }

        /// <summary>The prefix of the user's stored keys: none for the first user, "u3_" for user 3.</summary>
        public string KeyPrefix() => PrefixOf(Id);

        /// <summary>The prefix of the stored keys of the user with that id.</summary>
        public static string PrefixOf(int id) => id == 0 ? "" : "u" + id.ToString(CultureInfo.InvariantCulture) + "_";

        public bool SmallLayout() => StoredSmallLayout;
        public void SetSmallLayout(bool v) => StoredSmallLayout = v;

        public int PlayMode() => StoredMode;

        /// <summary>Switches every page record to mode <paramref name="m"/>'s list and score record.</summary>
        public void SetPlayMode(int m)
        {
            foreach (var record in Pages) record.SelectMode(m);
            StoredMode = m;
        }

        public bool IsNumberedMode() => StoredMode is not (3 or 5);

        public int LabelKind() => StoredLabelKind;
        public void SetLabelKind(int m) => StoredLabelKind = m;
        public int LargeLabels() => StoredLargeLabels;
        public void SetLargeLabels(int v) => StoredLargeLabels = v;
        public int YoungChildren() => StoredYoungChildren;
        public void SetYoungChildren(int v) => StoredYoungChildren = v;

        public bool ShowsCrossPromotion() => WantsCrossPromotion == 1 && owner.Run.Edition.HasCrossPromotion();
        public void ToggleCrossPromotion() => WantsCrossPromotion = WantsCrossPromotion == 1 ? 0 : 1;

        public bool ShowsPoints() => owner.Run.Edition.HasScores() && StoredYoungChildren != 1 && Current.CurrentScores != null;

        /// <summary>
        /// Makes the page's record current, creating it on first visit (ids outside 1..20 mean page 1),
        /// and restarts its attempt: resumed when the page has progress, fresh and timed when not.
        /// </summary>
        public void SelectPage(int id)
        {
            if (id is < 1 or > PageCount) id = 1;
            int at = RecordIndex(id);
            if (at < 0)
            {
                Pages.Add(new Page(owner, StoredMode) { Id = id });
                owner.MarkChanged();
                at = Pages.Count - 1;
            }
            Current = Pages[at];
            StartAttempt(!Current.IsBlank());
        }

        public int PageId() => Current.Id;

        /// <summary>The list position of the record of that page id, or −1.</summary>
        public int RecordIndex(int id)
        {
            for (int i = 0; i < Pages.Count; i++)
                if (Pages[i].Id == id) return i;
            return -1;
        }

        public void LoadPage(string p, int id, int i)
        {
            SelectPage(id);
            Current.Load(p, i);
        }

        /// <summary>
        /// The progress badge of a page in the pages menu: 0 untouched (or no more than a region),
        /// 1 started, 2 well under way, 3 complete, measured against the page's region total.
        /// </summary>
        public int PageBadge(int page)
        {
            int at = RecordIndex(page);
            int q = at < 0 ? 1 : Pages[at].ColouredCount();
            if (q <= 1) return 0;
            int edition = owner.Run.Edition.ProductId("none");
            // A page without a known total (another family's build, a page the edition lacks) shows
            // no badge rather than "complete".
            if (edition is < 0 or >= EditionTables.Editions) return 0;
            var totals = StoredMode switch { 2 => owner.Run.Tables.HardTotals, 4 or 5 => owner.Run.Tables.LayeredTotals, _ => owner.Run.Tables.NormalTotals };
            int t = totals[edition][page - 1];
            if (t <= 0) return 0;
            float r = q / (float)t;
            return r < 0.06f ? 0 : r < 0.2f ? 1 : r < 1.0f ? 2 : 3;
        }

        /// <summary>
        /// Defaults that follow the device: a physically short, wide landscape screen gets large
        /// labels and the small layout whatever was stored; a TV box is driven by the remote.
        /// </summary>
        public void LoadDefaults()
        {
            bool tv = Toolkit.IsTv(owner.Run.World);
            float height = owner.Run.World.Device.Height;
            if (!tv && owner.Run.World.Device.Dpi != 0 && height / owner.Run.World.Device.Dpi < 3.5f && height != 0 && owner.Run.World.Device.Width / height > 1.453012f)
            {
                StoredLargeLabels = 1;
                StoredSmallLayout = true;
            }
            if (tv) owner.Run.State.InputMethod = RunState.Input.Controller;
        }

        public void StartAttempt(bool load) => Current.CurrentScores?.StartAttempt(load);
        public void SettleAttempt() => Current.CurrentScores?.SettleAttempt();
        public void AddPoints(bool error) => Current.CurrentScores?.AddPoints(error);

        /// <summary>Page 0: the current attempt's score; otherwise that page's best in the current mode.</summary>
        public int Points(int pageId)
        {
            if (pageId == 0) return Current.CurrentScores?.Points ?? 0;
            return Record(pageId)?.CurrentScores?.BestPoints ?? 0;
        }

        public bool HasStar(int star) => Current.CurrentScores?.HasStar(star) ?? false;

        public float[] StarsPicture(int pageId) => Record(pageId)?.CurrentScores?.StarsPicture() ?? PagesAtlas.star1;

        public void SetPageColour(int uin, int r, int g, int b) =>
            CurrentPaletteColours().SetSlotColour(uin, new Color32(Byte(r), Byte(g), Byte(b), 255), false);

        public void SetEditedColour(int uin, Color32 color) => CurrentPaletteColours().SetEditedColour(uin, color);
        public Color32 SlotColour(int uin) => CurrentPaletteColours().SlotColour(uin);
        public bool HasEditedColours() => CurrentPaletteColours().HasEditedColours();
        public void ResetEditedColours() => CurrentPaletteColours().ResetEditedColours();

        /// <summary>The current page's colour set that serves the current mode and layout.</summary>
        public PaletteColours CurrentPaletteColours() => IsNumberedMode() ? Current.NumberedColours : StoredSmallLayout ? Current.FreeColoursSmall : Current.FreeColours;

        /// <summary>Reads the user's keys; correct only while this user is the active user of its configuration.</summary>
        public void Load()
        {
            string p = KeyPrefix();
            // One record per page at most: a larger stored count is damage, not pages.
            int n = Math.Clamp(Toolkit.LoadInt(owner, p + "p_count", 0), 0, PageCount);
            for (int i = 0; i < n; i++)
            {
                string pageKey = Key(p + "p_", i);
                if (Toolkit.HasKey(owner, pageKey)) LoadPage(p, Toolkit.LoadInt(owner, pageKey, 0), i);
            }
            Name = Toolkit.LoadString(owner, p + "id", "Player");
            SelectPage(Toolkit.LoadInt(owner, p + "curent_page", 1));
            int m = Toolkit.LoadInt(owner, p + "mode", 1);
            // Only modes 1–5 exist; another stored value would leave the lists and the mode disagreeing.
            SetPlayMode(m is >= 1 and <= 5 ? m : 1);
            StoredLabelKind = Toolkit.LoadInt(owner, p + "numbers_mode", 1, 1, 7);
            StoredYoungChildren = Toolkit.LoadInt(owner, p + "small_kids", 0, 0, 1);
            TotalPoints = Toolkit.LoadInt(owner, p + "scores", 0);
            WantsCrossPromotion = Toolkit.LoadInt(owner, p + "ad", 1, 0, 1);
            StoredSmallLayout = Toolkit.LoadInt(owner, p + "small", 0, 0, 1) == 1;
            StoredLargeLabels = Toolkit.LoadInt(owner, p + "big_nums", 1, 0, 1);
            LoadDefaults();
        }

        public void Save()
        {
            string p = KeyPrefix();
            Toolkit.SaveString(owner, p + "id", Name);
            Toolkit.SaveInt(owner, p + "mode", StoredMode);
            Toolkit.SaveInt(owner, p + "numbers_mode", StoredLabelKind);
            Toolkit.SaveInt(owner, p + "small", StoredSmallLayout ? 1 : 0);
            Toolkit.SaveInt(owner, p + "small_kids", StoredYoungChildren);
            Toolkit.SaveInt(owner, p + "big_nums", StoredLargeLabels);
            Toolkit.SaveInt(owner, p + "scores", TotalPoints);
            Toolkit.SaveInt(owner, p + "ad", WantsCrossPromotion);
            Toolkit.SaveInt(owner, p + "curent_page", Current.Id);
            Toolkit.SaveInt(owner, p + "p_count", Pages.Count);
            for (int i = 0; i < Pages.Count; i++)
            {
                Toolkit.SaveInt(owner, Key(p + "p_", i), Pages[i].Id);
                Pages[i].Save(p, i);
            }
        }

        private Page? Record(int pageId)
        {
            int at = RecordIndex(pageId);
            return at < 0 ? null : Pages[at];
        }

        private static byte Byte(int v) => (byte)Math.Clamp(v, 0, 255);
    }
}
