/*
 * Holds the question and the three answers of the rating dialog, each table read at the same
 * language index.
 */
namespace Paintpots.Game;

public static partial class Texts
{
    /// <summary>The rating dialog; <see cref="Line3"/> is a third line that only Russian needs.</summary>
    public static class Rating
    {
        /// <summary>
        /// The lines of one language are translated together: in Spanish a single sentence runs
        /// from here into Line2, "Por favor, evalúe" and "la aplicación."
        /// </summary>
        public static readonly string[] Line1 =
        [
            "Do you like this program?", "Hat Ihnen dieses Programm gefallen?", "Por favor, evalúe",
            "Вам понравилась эта программа?", "Ce programme vous plaît ?", "", "", "您喜欢这款程序吗？", "", "",
        ];

        public static readonly string[] Line2 =
            ["Please rate it", "Bitte bewerten.", "la aplicación.", "Оцените её,", "Veuillez la noter.", "", "", "请为它评分", "", ""];

        /// <summary>
        /// Only index 3 has text; it finishes the Russian sentence that Line2 leaves open after its
        /// comma.
        /// </summary>
        public static readonly string[] Line3 = ["", "", "", "пожалуйста.", "", "", "", "", "", ""];

        /// <summary>
        /// Like the other answers, this has text in slots 0 to 4 and 7.
        /// </summary>
        public static readonly string[] Remind =
        [
            "Remind me later", "später daran erinnern", "Recordádmelo más tarde", "Напомнить позже",
            "Me le rappeler plus tard", "", "", "稍后提醒我", "", "",
        ];

        public static readonly string[] Ok =
            ["Rate it now", "Jetzt bewerten", "Puntuar ahora", "Оценить сейчас", "Noter maintenant", "", "", "立即评分", "", ""];

        public static readonly string[] No =
            ["No, thanks", "Nein, danke", "No, gracias", "Нет, Спасибо", "Non merci", "", "", "不，谢谢", "", ""];
    }
}
