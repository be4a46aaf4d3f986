namespace Paintpots.Game;

/// <summary>
/// Every word a dialog shows, in fixed tables compiled into the program. Each table has one entry
/// per language, in the order of the language codes "en", "de", "es", "ru", "fr", "pt", "jp", "cn",
/// "tw", "ar"; a dialog takes the entry at the current language index. Only the first five are
/// ever chosen; the later slots are kept so that every table has the same shape.
/// </summary>
public static partial class Texts
{
    /// <summary>How many language slots every per-language table has.</summary>
    public const int LanguageCount = 10;

    /// <summary>Shared words, the letter alphabets and shapes of the labels, and the edition titles.</summary>
    public static class Common
    {
        public static readonly string[] Close =
            ["Close", "Schließen", "Cerrar", "Закрыть", "Fermer", "", "", "关闭", "", ""];

        /// <summary>First line of the privacy button.</summary>
        public static readonly string[] PrivacyLine1 =
        [
            "Privacy Policy", "Datenschutzerklärung", "Política", "Политика", "Politique de",
            "Privacy Policy", "Privacy Policy", "Privacy Policy", "Privacy Policy", "Privacy Policy",
        ];

        /// <summary>Second line of the privacy button; empty where the label fits on one line.</summary>
        public static readonly string[] PrivacyLine2 =
            ["", "", "de privacidad", "Конфиденциальности", "confidentialité", "", "", "", "", ""];

        /// <summary>The 26 letters A to Z.</summary>
        public static readonly string[] EnglishLetters = Letters("ABCDEFGHIJKLMNOPQRSTUVWXYZ");

        /// <summary>The 27 letters of the Spanish alphabet, with Ñ after N.</summary>
        public static readonly string[] SpanishLetters = Letters("ABCDEFGHIJKLMNÑOPQRSTUVWXYZ");

        /// <summary>The 33 capital letters of the Russian alphabet, with Ё after Е.</summary>
        public static readonly string[] RussianLetters = Letters("АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ");

        /// <summary>
        /// The symbol labels: the first nine are the characters U+0A13 to U+0A1B, which the symbols
        /// font draws as shapes; R to Z follow.
        /// </summary>
        public static readonly string[] ShapeLetters = Letters("\u0A13\u0A14\u0A15\u0A16\u0A17\u0A18\u0A19\u0A1A\u0A1BRSTUVWXYZ");

        /// <summary>
        /// The display name of each edition, indexed [family, language, edition]: family 0 colouring
        /// (edition = product id), 1 dots (product id − 10), 2 memory (product id − 20). Editions a
        /// family does not have are empty.
        /// </summary>
        public static readonly string[,,] Titles = EditionTitles.Build();

        /// <summary>The label alphabet of a language code: Russian, Spanish, or English for any other.</summary>
        public static string[] LettersOf(string lang) => lang switch
        {
            "ru" => RussianLetters,
            "es" => SpanishLetters,
            _ => EnglishLetters,
        };

        private static string[] Letters(string letters) => letters.Select(c => c.ToString()).ToArray();
    }
}
