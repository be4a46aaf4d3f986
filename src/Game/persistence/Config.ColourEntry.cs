using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class Config
{
    /// <summary>One entry of a region list (a coloured region) or of a colour set (a palette slot's colour).</summary>
    public sealed class ColourEntry
    {
        /// <summary>The region number, or the palette slot in a colour set.</summary>
        public int Number;
        /// <summary>Numbered modes: the palette slot the region was coloured with.</summary>
        public int Slot;
        /// <summary>Free modes: the region's colour; colour sets: the slot's colour.</summary>
        public Color32 Colour = Color32.White;

        /// <summary>A packed entry of a colour list: byte 1 the region or slot, bytes 2–4 the colour (stored without alpha).</summary>
        public static (int uin, Color32 color) Unpack(int v) =>
            (Toolkit.ByteOf(v, 1), new Color32(Toolkit.ByteOf(v, 2), Toolkit.ByteOf(v, 3), Toolkit.ByteOf(v, 4), 255));

        public ColourEntry(int uin, Color32 color)
        {
            this.Number = uin;
            this.Colour = color;
        }

        public ColourEntry(int uin, int uinVyn)
        {
            this.Number = uin;
            this.Slot = uinVyn;
        }

        /// <summary>
        /// The colour the region shows: its own in the free modes; in the numbered modes the current
        /// colour of its slot, so later edits of that slot recolour it.
        /// </summary>
        public Color32 ShownColour(Config gg) => gg.PlayMode() is 3 or 5 ? Colour : gg.SlotColour(Slot);

        /// <summary>
        /// The most entries a stored list can hold: one per region or slot, and both are stored in one
        /// byte. A larger stored count is damage; reading it as it stands would keep start-up busy for ever.
        /// </summary>
        public const int MaxEntries = 256;

        /// <summary>A list count read from the store, bounded to what a list can hold.</summary>
        internal static int StoredCount(int n) => Math.Clamp(n, 0, MaxEntries);

        internal static bool IsWhite(Color32 c) => c.R == 255 && c.G == 255 && c.B == 255;
    }
}
