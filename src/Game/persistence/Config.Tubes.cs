using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class Config
{
    /// <summary>The colours of a page's palette slots: the page's own and those the user edited.</summary>
    public sealed class Tubes
    {
        /// <summary>The page's own colour per slot, as the page and palette were built; not stored.</summary>
        public List<UinPiece> const_c = new();
        /// <summary>The colours the user edited, per slot; stored.</summary>
        public List<UinPiece> custom_c = new();

        private readonly Config owner;

        public Tubes(Config owner) => this.owner = owner;

        /// <summary>Sets the slot's colour in the edited set (<paramref name="custom"/>) or the page's own.</summary>
        public void set_const_color(int uin, Color32 color, bool custom)
        {
            var list = custom ? custom_c : const_c;
            if (custom && owner.user.page.scores is { } attempt) attempt.colors_changes++;
            var entry = Find(list, uin);
            if (entry != null) entry.color = color;
            else list.Add(new UinPiece(uin, color));
        }

        public void set_custom_color(int uin, Color32 color) => set_const_color(uin, color, true);

        /// <summary>The slot's edited colour, else the page's own, else white.</summary>
        public Color32 get_custom_color(int uin) => (Find(custom_c, uin) ?? Find(const_c, uin))?.color ?? Color32.White;

        public bool exist_custom_colors() => custom_c.Count > 0;

        public void reset_custom_colors() => custom_c.Clear();

        public void save(string p, int i) => ColourList.Save(owner, Keys(p), i, custom_c);

        /// <summary>Reads the edited colours, from the packed keys or, for older stores, the separate ones.</summary>
        public void load(string p, int i) => ColourList.Load(owner, Keys(p), i, set_custom_color);

        private static ColourListKeys Keys(string p) => new(p + "_", p + "a_", p + "_", p + "r_", p + "g_", p + "b_");

        private static UinPiece? Find(List<UinPiece> list, int uin)
        {
            foreach (var e in list)
                if (e.uin == uin) return e;
            return null;
        }
    }
}
