namespace Paintpots.Game;

/// <summary>Addresses and names this edition is configured with.</summary>
public static class GameSettings
{
    public const string HomePageUrl = "https://paintpots.example.org/";
    public const string PrivacyUrl = "https://paintpots.example.org/privacy";

    /// <summary>The store pages of an app, each followed by the app's package id.</summary>
    public const string GoogleStorePrefix = "https://play.google.com/store/apps/details?id=";
    public const string AmazonStorePrefix = "https://www.amazon.com/gp/mas/dl/android?p=";
    public const string SamsungStorePrefix = "https://galaxystore.samsung.com/detail/";
}
