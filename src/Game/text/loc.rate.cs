/*
 * Holds the rating dialog's wording as parallel arrays, so one language index must mean the same
 * language in each of them. Entries are placed by position, with Chinese at index 7, and a slot
 * dropped from one array would shift its later languages.
 */
namespace Paintpots.Game;

public static partial class loc
{
    /// <summary>The rating dialog; <see cref="text3"/> is a third line that only Russian needs.</summary>
    public static class rate
    {
        public static readonly string[] text1 =
        [
            "Do you like this program?", "Hat Ihnen dieses Programm gefallen?", "Por favor, evalúe",
            "Вам понравилась эта программа?", "Ce programme vous plaît ?", "", "", "您喜欢这款程序吗？", "", "",
        ];

        /// <summary>
        /// Continues text1 at the same index: Spanish splits one sentence across both, and Russian
        /// runs on into text3, so translate them together.
        /// </summary>
        public static readonly string[] text2 =
            ["Please rate it", "Bitte bewerten.", "la aplicación.", "Оцените её,", "Veuillez la noter.", "", "", "请为它评分", "", ""];

        public static readonly string[] text3 = ["", "", "", "пожалуйста.", "", "", "", "", "", ""];

        public static readonly string[] remind =
        [
            "Remind me later", "später daran erinnern", "Recordádmelo más tarde", "Напомнить позже",
            "Me le rappeler plus tard", "", "", "稍后提醒我", "", "",
        ];

        public static readonly string[] ok =
            ["Rate it now", "Jetzt bewerten", "Puntuar ahora", "Оценить сейчас", "Noter maintenant", "", "", "立即评分", "", ""];

        public static readonly string[] no =
            ["No, thanks", "Nein, danke", "No, gracias", "Нет, Спасибо", "Non merci", "", "", "不，谢谢", "", ""];
    }
}
