/*
 * Holds the heading and the switch labels of the helps dialog as constant tables, with text in the
 * first five language slots and empty strings in the other five.
 */
namespace Paintpots.Game;

public static partial class Texts
{
    /// <summary>Texts of the helps dialog: its heading and one line per switch, in the order of <see cref="SharedSettings.Help"/>.</summary>
    public static class Helps
    {
        /// <summary>
        /// Indexed by language alone, unlike Lines, which takes the switch first.
        /// </summary>
        public static readonly string[] Heading =
        [
            "Helps", "Hilfen", "Ayudas", "Подсказки", "Aides", "", "", "", "", "",
        ];

        /// <summary>
        /// Indexed [switch][language], the reverse of Gate.NumberWords: Lines[1][4] is the French
        /// label of the second switch, "Lueur là où colorier". The link to a switch is position
        /// only, so inserting, removing or moving a row without the same change in the settings
        /// order puts labels on the wrong switches, and the compiler does not notice.
        /// </summary>
        public static readonly string[][] Lines =
        [
            ["Tick on finished colours", "Haken bei fertigen Farben", "Marca en colores terminados", "Галочка на готовых цветах", "Coche sur les couleurs finies", "", "", "", "", ""],
            ["Glow where to colour", "Leuchten, wo es weitergeht", "Brillo donde colorear", "Подсветка, где раскрашивать", "Lueur là où colorier", "", "", "", "", ""],
            ["A tap beside counts", "Tippen daneben zählt", "Un toque cercano cuenta", "Нажатие рядом засчитывается", "Toucher à côté compte", "", "", "", "", ""],
            ["Arrow keys jump", "Pfeiltasten springen", "Las flechas saltan", "Стрелки прыгают", "Les flèches sautent", "", "", "", "", ""],
            ["Zoom small regions", "Kleine Felder zoomen", "Zoom en zonas pequeñas", "Увеличение мелких частей", "Zoom des petites zones", "", "", "", "", ""],
            ["Undo after cleaning", "Löschen rückgängig", "Deshacer tras borrar", "Отмена очистки", "Annuler l'effacement", "", "", "", "", ""],
            ["Shapes for colour-blind eyes", "Formen für Farbenblinde", "Formas para daltónicos", "Фигуры для дальтоников", "Formes pour daltoniens", "", "", "", "", ""],
            ["Ask before leaving", "Vor dem Beenden fragen", "Preguntar antes de salir", "Спрашивать перед выходом", "Demander avant de quitter", "", "", "", "", ""],
        ];
    }
}
