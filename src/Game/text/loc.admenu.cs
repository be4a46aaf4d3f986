/*
 * Builds the title arrays, indexed by language in the order English, German, Spanish, Russian,
 * French. Each list of five passes through Fill, which appends copies of entry 0 until the length
 * is language_count. A language_count below five would make the repeat count negative and throw
 * while the class initialises.
 */
namespace Paintpots.Game;

public static partial class loc
{
    /// <summary>The product-family titles, on one line and as two-line forms (second lines may be empty).</summary>
    public static class admenu
    {
        public static readonly string[] vyn = Fill(["Paintpots Colouring", "Paintpots Malbuch", "Paintpots Colorear", "Paintpots Раскраски", "Paintpots Coloriage"]);
        public static readonly string[] dots = Fill(["Paintpots Dot to Dot", "Paintpots Punkt zu Punkt", "Paintpots Unir puntos", "Paintpots Точки", "Paintpots Relier les points"]);
        public static readonly string[] mem = Fill(["Paintpots Memory", "Paintpots Memo", "Paintpots Memoria", "Paintpots Память", "Paintpots Mémoire"]);

        /// <summary>
        /// The b array holds the upper line and b2 the lower, read at the same index: slot 1 gives
        /// "Paintpots" and "Malbuch", which together spell vyn[1], so change all three together.
        /// </summary>
        public static readonly string[] vynb = Fill(["Paintpots", "Paintpots", "Paintpots", "Paintpots", "Paintpots"]);
        public static readonly string[] vynb2 = Fill(["Colouring", "Malbuch", "Colorear", "Раскраски", "Coloriage"]);
        public static readonly string[] dotsb = Fill(["Paintpots", "Paintpots", "Paintpots", "Paintpots", "Paintpots"]);
        public static readonly string[] dotsb2 = Fill(["Dot to Dot", "Punkt zu Punkt", "Unir puntos", "Точки", "Relier les points"]);
        public static readonly string[] memb = Fill(["Paintpots", "Paintpots", "Paintpots", "Paintpots", "Paintpots"]);
        public static readonly string[] memb2 = Fill(["Memory", "Memo", "Memoria", "Память", "Mémoire"]);

        // The family names are brand names: the slots never chosen carry the English ones.
        private static string[] Fill(string[] firstFive) =>
            [.. firstFive, .. Enumerable.Repeat(firstFive[0], language_count - firstFive.Length)];
    }
}
