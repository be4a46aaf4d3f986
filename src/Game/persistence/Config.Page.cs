using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class Config
{
    /// <summary>
    /// A user's progress on one page: the coloured regions of each of the five modes, the palette
    /// colours, and a score record for each scored mode. One list and one score record are current,
    /// chosen by the play mode.
    /// </summary>
    public sealed class Page
    {
        /// <summary>The colour a numbered-mode entry is replayed with when loading; those modes ignore it.</summary>
        private static readonly Color32 NumberedLoadColor = new(155, 255, 255, 255);

        public int id = 1;
        /// <summary>Palette colours of the numbered modes (1, 2, 4).</summary>
        public Tubes tube;
        /// <summary>Palette colours of the free modes (3, 5), normal layout.</summary>
        public Tubes tube_col;
        /// <summary>Palette colours of the free modes, small-screen layout.</summary>
        public Tubes tube_col_small;
        public Scores scores_m1;
        public Scores scores_m2;
        public Scores scores_m4;
        /// <summary>The current mode's score record; null in the free modes.</summary>
        public Scores? scores;
        public List<UinPiece> pieces = new();
        public List<UinPiece> lpieces = new();
        public List<UinPiece> pieces_vyn = new();
        public List<UinPiece> hpieces_vyn = new();
        public List<UinPiece> lpieces_vyn = new();
        /// <summary>The current mode's list.</summary>
        public List<UinPiece> piece;
        /// <summary>The last change cannot complete the page.</summary>
        public bool false_finish = true;

        private readonly Config owner;

        public Page(Config owner, int m)
        {
            this.owner = owner;
            tube = new(owner);
            tube_col = new(owner);
            tube_col_small = new(owner);
            scores_m1 = new(owner);
            scores_m2 = new(owner);
            scores_m4 = new(owner);
            piece = pieces_vyn;
            scores = scores_m1;
            mode(m);
        }

        /// <summary>Selects the list and score record of mode 1–5; any other value changes nothing.</summary>
        public void mode(int mode)
        {
            switch (mode)
            {
                case 1: piece = pieces_vyn; scores = scores_m1; break;
                case 2: piece = hpieces_vyn; scores = scores_m2; break;
                case 3: piece = pieces; scores = null; break;
                case 4: piece = lpieces_vyn; scores = scores_m4; break;
                case 5: piece = lpieces; scores = null; break;
            }
        }

        /// <summary>
        /// Records a tap. Numbered modes keep the slot the region was coloured with. Free modes keep
        /// non-white colours only; only colouring a region that was still uncoloured can complete the page.
        /// </summary>
        public void set_color(int uin, Color32 color, int color_uin)
        {
            var entry = Find(uin);
            if (owner.mode() is not (3 or 5))
            {
                false_finish = false;
                if (entry != null) entry.uin_vyn = color_uin;
                else piece.Add(new UinPiece(uin, color_uin));
                return;
            }
            bool white = UinPiece.IsWhite(color);
            if (entry != null)
            {
                if (white) piece.Remove(entry);
                else entry.color = color;
                false_finish = true;
            }
            else if (!white)
            {
                piece.Add(new UinPiece(uin, color));
                false_finish = false;
            }
        }

        public Color32 get_color(int uin) => Find(uin)?.get_color(owner) ?? Color32.White;

        public bool get_color_state(int uin) => Find(uin) != null;

        public bool is_clean() => piece.Count == 0;

        /// <summary>Empties the current mode's list and restarts its score as a fresh attempt.</summary>
        public void clean()
        {
            piece.Clear();
            scores?.clear_scores(false);
        }

        public int colored_quantity() => piece.Count;

        public bool finish() => piece.Count >= owner.run.gl.set_quantity && !false_finish;

        /// <summary>Writes the record under the user prefix <paramref name="p"/> and its list position <paramref name="i"/>.</summary>
        public void save(string p, int i)
        {
            scores_m1.save(p + "sm1", i);
            scores_m2.save(p + "sm2", i);
            scores_m4.save(p + "sm4", i);
            SaveNumbered(p + "m1", i, pieces_vyn);
            SaveNumbered(p + "m2", i, hpieces_vyn);
            SaveNumbered(p + "m4", i, lpieces_vyn);
            tube.save(p + "cc", i);
            tube_col.save(p + "cd", i);
            tube_col_small.save(p + "cs", i);
            SaveFree(p + "m3", i, pieces);
            SaveFree(p + "m5", i, lpieces);
        }

        /// <summary>
        /// Reads the record by replaying every stored colouring through its configuration,
        /// whose active user's current page must be this record. Leaves the user in mode 5.
        /// </summary>
        public void load(string p, int i)
        {
            scores_m1.load(p + "sm1", i);
            scores_m2.load(p + "sm2", i);
            scores_m4.load(p + "sm4", i);
            LoadNumbered(1, p + "m1", i);
            LoadNumbered(2, p + "m2", i);
            LoadNumbered(4, p + "m4", i);
            tube.load(p + "cc", i);
            tube_col.load(p + "cd", i);
            tube_col_small.load(p + "cs", i);
            LoadFree(3, p + "m3", i);
            LoadFree(5, p + "m5", i);
        }

        private void SaveNumbered(string tag, int i, List<UinPiece> list)
        {
            l.save_int(owner, key(tag + "c_", i), list.Count);
            for (int j = 0; j < list.Count; j++)
                l.save_int(owner, key(tag + "a_", i, j), l.btoi(list[j].uin, list[j].uin_vyn, 0, 0));
        }

        private void SaveFree(string tag, int i, List<UinPiece> list) => ColourList.Save(owner, FreeKeys(tag), i, list);

        private void LoadNumbered(int mode, string tag, int i)
        {
            owner.mode(mode);
            int n = UinPiece.StoredCount(l.load_int(owner, key(tag + "c_", i), 0));
            for (int j = 0; j < n; j++)
            {
                string packed = key(tag + "a_", i, j);
                int region, slot;
                if (l.has_int(owner, packed))
                {
                    int v = l.load_int(owner, packed, l.btoi(0, 255, 0, 0));
                    region = l.itob(v, 1);
                    slot = l.itob(v, 2);
                }
                else
                {
                    region = l.load_int(owner, key(tag + "c_", i, j), 0);
                    slot = l.load_int(owner, key(tag + "u_", i, j), 255);
                }
                owner.set_color(region, NumberedLoadColor, slot);
            }
        }

        private void LoadFree(int mode, string tag, int i)
        {
            owner.mode(mode);
            ColourList.Load(owner, FreeKeys(tag), i, (region, color) => owner.set_color(region, color, 0));
        }

        private static ColourListKeys FreeKeys(string tag) => new(tag + "c_", tag + "a_", tag + "c_", tag + "cr_", tag + "cg_", tag + "cb_");

        private UinPiece? Find(int uin)
        {
            foreach (var e in piece)
                if (e.uin == uin) return e;
            return null;
        }
    }
}
