using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class Config
{
    /// <summary>
    /// The stored keys of one list of (number, colour) entries, by their prefixes: the count, the
    /// packed entries, and the separate keys older stores kept each entry's number and channels in.
    /// </summary>
    internal readonly record struct ColourListKeys(string Count, string Packed, string Number, string Red, string Green, string Blue);

    /// <summary>Saving and loading a list of (number, colour) entries: a page's free colourings, a page's edited pot colours.</summary>
    internal static class ColourList
    {
        public static void Save(Config gg, ColourListKeys keys, int i, List<ColourEntry> list)
        {
            Toolkit.SaveInt(gg, Key(keys.Count, i), list.Count);
            for (int j = 0; j < list.Count; j++)
            {
                var c = list[j].Colour;
                Toolkit.SaveInt(gg, Key(keys.Packed, i, j), Toolkit.PackBytes(list[j].Number, c.R, c.G, c.B));
            }
        }

        /// <summary>Hands each stored entry to <paramref name="take"/>, read from its packed key or, in older stores, the separate ones.</summary>
        public static void Load(Config gg, ColourListKeys keys, int i, Action<int, Color32> take)
        {
            int n = ColourEntry.StoredCount(Toolkit.LoadInt(gg, Key(keys.Count, i), 0));
            for (int j = 0; j < n; j++)
            {
                string packed = Key(keys.Packed, i, j);
                if (Toolkit.HasKey(gg, packed))
                {
                    var (number, color) = ColourEntry.Unpack(Toolkit.LoadInt(gg, packed, Toolkit.PackBytes(0, 255, 255, 255)));
                    take(number, color);
                }
                else
                {
                    take(Toolkit.LoadInt(gg, Key(keys.Number, i, j), 0),
                        new Color32(Channel(gg, Key(keys.Red, i, j)), Channel(gg, Key(keys.Green, i, j)), Channel(gg, Key(keys.Blue, i, j)), 255));
                }
            }
        }

        private static byte Channel(Config gg, string key) => (byte)Math.Clamp(Toolkit.LoadInt(gg, key, 255), 0, 255);
    }
}
