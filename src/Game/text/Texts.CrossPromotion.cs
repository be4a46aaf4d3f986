/*
 * Holds the names of the three product families as ten-slot tables read by language index, each
 * built once by Fill when the class is first used. Each family has a full title and the same title
 * split over two lines, typed separately, so a changed name has to be edited in both forms.
 */
namespace Paintpots.Game;

public static partial class Texts
{
    /// <summary>The product-family titles, on one line and as two-line forms (second lines may be empty).</summary>
    public static class CrossPromotion
    {
        /// <summary>
        /// Index 3 gives "Paintpots Раскраски"; indexes 5 to 9 repeat slot 0, "Paintpots
        /// Colouring".
        /// </summary>
        public static readonly string[] Colouring = Fill(["Paintpots Colouring", "Paintpots Malbuch", "Paintpots Colorear", "Paintpots Раскраски", "Paintpots Coloriage"]);
        public static readonly string[] Dots = Fill(["Paintpots Dot to Dot", "Paintpots Punkt zu Punkt", "Paintpots Unir puntos", "Paintpots Точки", "Paintpots Relier les points"]);
        public static readonly string[] Memory = Fill(["Paintpots Memory", "Paintpots Memo", "Paintpots Memoria", "Paintpots Память", "Paintpots Mémoire"]);

        /// <summary>
        /// Joined by a space, entry i here and entry i of ColouringLine2 give Colouring[i]; the
        /// dots and memory pairs work alike.
        /// </summary>
        public static readonly string[] ColouringLine1 = Fill(["Paintpots", "Paintpots", "Paintpots", "Paintpots", "Paintpots"]);
        public static readonly string[] ColouringLine2 = Fill(["Colouring", "Malbuch", "Colorear", "Раскраски", "Coloriage"]);
        public static readonly string[] DotsLine1 = Fill(["Paintpots", "Paintpots", "Paintpots", "Paintpots", "Paintpots"]);
        public static readonly string[] DotsLine2 = Fill(["Dot to Dot", "Punkt zu Punkt", "Unir puntos", "Точки", "Relier les points"]);
        public static readonly string[] MemoryLine1 = Fill(["Paintpots", "Paintpots", "Paintpots", "Paintpots", "Paintpots"]);
        public static readonly string[] MemoryLine2 = Fill(["Memory", "Memo", "Memoria", "Память", "Mémoire"]);

        // The family names are brand names: the slots never chosen carry the English ones.
        private static string[] Fill(string[] firstFive) =>
            [.. firstFive, .. Enumerable.Repeat(firstFive[0], LanguageCount - firstFive.Length)];
    }
}
