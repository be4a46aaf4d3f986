namespace Paintpots.Game;

public static partial class Texts
{
    /// <summary>Texts of the settings dialogs.</summary>
    public static class SettingsHeadings
    {
        /// <summary>A heading for the play-mode choice; no dialog shows it now.</summary>
        public static readonly string[] PlayModeHeading =
        [
            "Select the game mode", "Spielmodus wählen", "Selecciona el modo de juego", "Выберите режим игры",
            "Choisissez le mode de jeu", "", "", "选择游戏模式", "", "",
        ];

        /// <summary>The heading of the strip of other games.</summary>
        public static readonly string[] OtherGamesHeading =
        [
            "Want more games?", "Mehr Spiele?", "¿Deseas más juegos?", "Хотите больше игр?",
            "Vous voulez plus de jeux?", "", "", "想要更多游戏？", "", "",
        ];
    }
}
