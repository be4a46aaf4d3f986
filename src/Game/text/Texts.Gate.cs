/*
 * Supplies the wording of the parental gate: two prompt lines picked by language index, and a
 * table that turns a digit into its word in that language. The prompts leave slots 5, 6, 8 and 9
 * empty, while the number words fill all ten languages.
 */
namespace Paintpots.Game;

public static partial class Texts
{
    /// <summary>The parental gate: its prompt and the number words it asks for.</summary>
    public static class Gate
    {
        public static readonly string[] Line1 =
        [
            "GROWN-UPS ONLY!", "NUR FÜR ELTERN!", "¡Solo para mayores de edad!", "ТОЛЬКО ДЛЯ РОДИТЕЛЕЙ!",
            "PARENTS UNIQUEMENT!", "", "", "仅限成人玩游戏！", "", "",
        ];

        /// <summary>
        /// Entry i continues entry i of Line1, so both tables keep the same slots filled.
        /// </summary>
        public static readonly string[] Line2 =
        [
            "Please enter the numbers below:", "Bitte geben Sie die folgenden Zahlen ein:",
            "Por favor ingresa los números a continuación:", "Пожалуйста, введите показанные ниже цифры:",
            "Veuillez inscrire les numéros ci-dessous:", "", "", "请输入下列编号：", "", "",
        ];

        /// <summary>The words for the digits 1 to 9, indexed [language, digit − 1].</summary>
        public static readonly string[,] NumberWords = Grid(
        [
            ["one", "two", "three", "four", "five", "six", "seven", "eight", "nine"],
            ["ein", "zwei", "drei", "vier", "fünf", "sechs", "sieben", "acht", "neun"],
            ["uno", "dos", "tres", "cuatro", "cinco", "seis", "siete", "ocho", "nueve"],
            ["один", "два", "три", "четыре", "пять", "шесть", "семь", "восемь", "девять"],
            ["une", "deux", "trois", "quatre", "cinq", "six", "sept", "huit", "neuf"],
            ["um", "dois", "três", "quatro", "cinco", "seis", "sete", "oito", "nove"],
            ["一", "二", "三", "四", "五", "六", "七", "八", "九"],
            ["一", "二", "三", "四", "五", "六", "七", "八", "九"],
            ["一", "二", "三", "四", "五", "六", "七", "八", "九"],
            ["واحد", "اثنان", "ثلاثة", "أربعة", "خمسة", "ستة", "سبعة", "ثمانية", "تسعة"],
        ]);

        /// <summary>
        /// Turns the row literals into a rectangular array, so that a word is read as [language,
        /// digit − 1]: digit 5 in German is [1, 4], "fünf". Zero has no column.
        /// </summary>
        private static string[,] Grid(string[][] rows)
        {
            // The first row sets the width: a longer row would throw while the class initialises,
            // a shorter one would leave nulls at its end.
            var grid = new string[rows.Length, rows[0].Length];
            for (int r = 0; r < rows.Length; r++)
                for (int c = 0; c < rows[r].Length; c++) grid[r, c] = rows[r][c];
            return grid;
        }
    }
}
