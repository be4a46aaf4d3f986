/*
 * Holds the whole privacy notice as one string per language, with line feeds marking the line
 * breaks.
 */
namespace Paintpots.Game;

public static partial class Texts
{
    /// <summary>The privacy notice, one multi-line text per language; empty in the slots never chosen.</summary>
    public static class Privacy
    {
        /// <summary>
        /// Within a notice the pieces are joined by +, and a comma ends the language. A + in place
        /// of that comma would merge two notices and move each later language down one index. Each
        /// of the five notices has four lines and three line feeds, with none after the last line,
        /// so splitting on the line feed gives four parts; an empty slot gives a single empty part.
        /// </summary>
        public static readonly string[] Text =
        [
            "Paintpots collects no personal data.\n" +
            "Progress and settings are kept only on this device.\n" +
            "Nothing is sent to us or to anyone else.\n" +
            "Links to other websites open only after the grown-ups check.",

            "Paintpots erhebt keine personenbezogenen Daten.\n" +
            "Fortschritt und Einstellungen bleiben nur auf diesem Gerät.\n" +
            "Nichts wird an uns oder an Dritte gesendet.\n" +
            "Links zu anderen Websites öffnen sich erst nach der Elternprüfung.",

            "Paintpots no recopila datos personales.\n" +
            "El progreso y los ajustes se guardan solo en este dispositivo.\n" +
            "No se envía nada ni a nosotros ni a terceros.\n" +
            "Los enlaces a otros sitios solo se abren tras la comprobación para adultos.",

            "Paintpots не собирает персональные данные.\n" +
            "Прогресс и настройки хранятся только на этом устройстве.\n" +
            "Ничего не отправляется ни нам, ни третьим лицам.\n" +
            "Ссылки на другие сайты открываются только после проверки для взрослых.",

            "Paintpots ne collecte aucune donnée personnelle.\n" +
            "La progression et les réglages restent uniquement sur cet appareil.\n" +
            "Rien n'est envoyé, ni à nous ni à des tiers.\n" +
            "Les liens vers d'autres sites ne s'ouvrent qu'après le contrôle parental.",

            "", "", "", "", "",
        ];
    }
}
