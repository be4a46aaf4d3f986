using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class Config
{
    /// <summary>The colours of a page's palette slots: the page's own and those the user edited.</summary>
    public sealed class PaletteColours
    {
        /// <summary>The page's own colour per slot, as the page and palette were built; not stored.</summary>
        public List<ColourEntry> PageColours = new();
        /// <summary>The colours the user edited, per slot; stored.</summary>
        public List<ColourEntry> EditedColours = new();

        private readonly Config owner;

        public PaletteColours(Config owner) => this.owner = owner;

        /// <summary>Sets the slot's colour in the edited set (<paramref name="custom"/>) or the page's own.</summary>
        public void SetSlotColour(int uin, Color32 color, bool custom)
        {
            owner.MarkChanged();
            var list = custom ? EditedColours : PageColours;
            if (custom && owner.ActiveUser.Current.CurrentScores is { } attempt) attempt.ColourChanges++;
            var entry = Find(list, uin);
            if (entry != null) entry.Colour = color;
            else list.Add(new ColourEntry(uin, color));
        }

        public void SetEditedColour(int uin, Color32 color) => SetSlotColour(uin, color, true);

        /// <summary>The slot's edited colour, else the page's own, else white.</summary>
        public Color32 SlotColour(int uin) => (Find(EditedColours, uin) ?? Find(PageColours, uin))?.Colour ?? Color32.White;

        public bool HasEditedColours() => EditedColours.Count > 0;

        public void ResetEditedColours()
        {
            EditedColours.Clear();
            owner.MarkChanged();
        }

        public void Save(string p, int i) => ColourList.Save(owner, Keys(p), i, EditedColours);

        /// <summary>Reads the edited colours, from the packed keys or, for older stores, the separate ones.</summary>
        public void Load(string p, int i) => ColourList.Load(owner, Keys(p), i, SetEditedColour);

        private static ColourListKeys Keys(string p) => new(p + "_", p + "a_", p + "_", p + "r_", p + "g_", p + "b_");

        private static ColourEntry? Find(List<ColourEntry> list, int uin)
        {
            foreach (var e in list)
                if (e.Number == uin) return e;
            return null;
        }
    }
}
