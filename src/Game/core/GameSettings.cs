namespace Paintpots.Game;

/// <summary>Addresses and names this edition is configured with.</summary>
public static class GameSettings
{
    public const string HomePageUrl = "https://paintpots.example.org/";
    public const string PrivacyUrl = "https://paintpots.example.org/privacy";
}
