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

        public int Id = 1;
        /// <summary>Palette colours of the numbered modes (1, 2, 4).</summary>
        public PaletteColours NumberedColours;
        /// <summary>Palette colours of the free modes (3, 5), normal layout.</summary>
        public PaletteColours FreeColours;
        /// <summary>Palette colours of the free modes, small-screen layout.</summary>
        public PaletteColours FreeColoursSmall;
        public Scores ScoresMode1;
        public Scores ScoresMode2;
        public Scores ScoresMode4;
        /// <summary>The current mode's score record; null in the free modes.</summary>
        public Scores? CurrentScores;
        public List<ColourEntry> Normal = new();
        public List<ColourEntry> Layered = new();
        public List<ColourEntry> NumberedNormal = new();
        public List<ColourEntry> NumberedHard = new();
        public List<ColourEntry> NumberedLayered = new();
        /// <summary>The current mode's list.</summary>
        public List<ColourEntry> Current;
        /// <summary>The last change cannot complete the page.</summary>
        public bool CannotComplete = true;

        private readonly Config owner;

        public Page(Config owner, int m)
        {
            this.owner = owner;
            NumberedColours = new(owner);
            FreeColours = new(owner);
            FreeColoursSmall = new(owner);
            ScoresMode1 = new(owner);
            ScoresMode2 = new(owner);
            ScoresMode4 = new(owner);
            Current = NumberedNormal;
            CurrentScores = ScoresMode1;
            SelectMode(m);
        }

        /// <summary>Selects the list and score record of mode 1–5; any other value changes nothing.</summary>
        public void SelectMode(int mode)
        {
            switch (mode)
            {
                case 1: Current = NumberedNormal; CurrentScores = ScoresMode1; break;
                case 2: Current = NumberedHard; CurrentScores = ScoresMode2; break;
                case 3: Current = Normal; CurrentScores = null; break;
                case 4: Current = NumberedLayered; CurrentScores = ScoresMode4; break;
                case 5: Current = Layered; CurrentScores = null; break;
            }
        }

        /// <summary>
        /// Records a tap. Numbered modes keep the slot the region was coloured with. Free modes keep
        /// non-white colours only; only colouring a region that was still uncoloured can complete the page.
        /// </summary>
        public void RecordTap(int uin, Color32 color, int colorUin)
        {
            owner.MarkChanged();
            var entry = Find(uin);
            if (owner.PlayMode() is not (3 or 5))
            {
                CannotComplete = false;
                if (entry != null) entry.Slot = colorUin;
                else Current.Add(new ColourEntry(uin, colorUin));
                return;
            }
            bool white = ColourEntry.IsWhite(color);
            if (entry != null)
            {
                if (white) Current.Remove(entry);
                else entry.Colour = color;
                CannotComplete = true;
            }
            else if (!white)
            {
                Current.Add(new ColourEntry(uin, color));
                CannotComplete = false;
            }
        }

        public Color32 RegionColour(int uin) => Find(uin)?.ShownColour(owner) ?? Color32.White;

        public bool IsColoured(int uin) => Find(uin) != null;

        public bool IsBlank() => Current.Count == 0;

        /// <summary>Empties the current mode's list and restarts its score as a fresh attempt.</summary>
        public void Wipe()
        {
            owner.MarkChanged();
            Current.Clear();
            CurrentScores?.StartAttempt(false);
        }

        public int ColouredCount() => Current.Count;

        public bool IsComplete() => Current.Count >= owner.Run.State.RegionTotal && !CannotComplete;

        /// <summary>Writes the record under the user prefix <paramref name="p"/> and its list position <paramref name="i"/>.</summary>
        public void Save(string p, int i)
        {
            ScoresMode1.Save(p + "sm1", i);
            ScoresMode2.Save(p + "sm2", i);
            ScoresMode4.Save(p + "sm4", i);
            SaveNumbered(p + "m1", i, NumberedNormal);
            SaveNumbered(p + "m2", i, NumberedHard);
            SaveNumbered(p + "m4", i, NumberedLayered);
            NumberedColours.Save(p + "cc", i);
            FreeColours.Save(p + "cd", i);
            FreeColoursSmall.Save(p + "cs", i);
            SaveFree(p + "m3", i, Normal);
            SaveFree(p + "m5", i, Layered);
        }

        /// <summary>
        /// Reads the record by replaying every stored colouring through its configuration,
        /// whose active user's current page must be this record. Leaves the user in mode 5.
        /// </summary>
        public void Load(string p, int i)
        {
            ScoresMode1.Load(p + "sm1", i);
            ScoresMode2.Load(p + "sm2", i);
            ScoresMode4.Load(p + "sm4", i);
            LoadNumbered(1, p + "m1", i);
            LoadNumbered(2, p + "m2", i);
            LoadNumbered(4, p + "m4", i);
            NumberedColours.Load(p + "cc", i);
            FreeColours.Load(p + "cd", i);
            FreeColoursSmall.Load(p + "cs", i);
            LoadFree(3, p + "m3", i);
            LoadFree(5, p + "m5", i);
        }

        private void SaveNumbered(string tag, int i, List<ColourEntry> list)
        {
            Toolkit.SaveInt(owner, Key(tag + "c_", i), list.Count);
            for (int j = 0; j < list.Count; j++)
                Toolkit.SaveInt(owner, Key(tag + "a_", i, j), Toolkit.PackBytes(list[j].Number, list[j].Slot, 0, 0));
        }

        private void SaveFree(string tag, int i, List<ColourEntry> list) => ColourList.Save(owner, FreeKeys(tag), i, list);

        private void LoadNumbered(int mode, string tag, int i)
        {
            owner.SetPlayMode(mode);
            int n = ColourEntry.StoredCount(Toolkit.LoadInt(owner, Key(tag + "c_", i), 0));
            for (int j = 0; j < n; j++)
            {
                string packed = Key(tag + "a_", i, j);
                int region, slot;
                if (Toolkit.HasKey(owner, packed))
                {
                    int v = Toolkit.LoadInt(owner, packed, Toolkit.PackBytes(0, 255, 0, 0));
                    region = Toolkit.ByteOf(v, 1);
                    slot = Toolkit.ByteOf(v, 2);
                }
                else
                {
                    region = Toolkit.LoadInt(owner, Key(tag + "c_", i, j), 0);
                    slot = Toolkit.LoadInt(owner, Key(tag + "u_", i, j), 255);
                }
                owner.RecordTap(region, NumberedLoadColor, slot);
            }
        }

        private void LoadFree(int mode, string tag, int i)
        {
            owner.SetPlayMode(mode);
            ColourList.Load(owner, FreeKeys(tag), i, (region, color) => owner.RecordTap(region, color, 0));
        }

        private static ColourListKeys FreeKeys(string tag) => new(tag + "c_", tag + "a_", tag + "c_", tag + "cr_", tag + "cg_", tag + "cb_");

        private ColourEntry? Find(int uin)
        {
            foreach (var e in Current)
                if (e.Number == uin) return e;
            return null;
        }
    }
}
