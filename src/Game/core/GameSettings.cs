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

    /// <summary>The store package ids of the colouring editions, by product id 0–9.</summary>
    public static readonly string[] VynPackages =
    [
        "org.paintpots.colouring", "org.paintpots.animals", "org.paintpots.fairy", "org.paintpots.sea", "org.paintpots.dino",
        "org.paintpots.space", "org.paintpots.garden", "org.paintpots.winter", "org.paintpots.cars", "org.paintpots.fruits",
    ];

    /// <summary>The store package ids of the dots editions, by product id − 10.</summary>
    public static readonly string[] DotsPackages =
        ["org.paintpots.dots.zoo", "org.paintpots.dots.farm", "org.paintpots.dots.jungle", "org.paintpots.dots.ocean"];

    /// <summary>The store package ids of the memory editions, by product id − 20.</summary>
    public static readonly string[] MemPackages =
        ["org.paintpots.memory.zoo", "org.paintpots.memory.farm", "org.paintpots.memory.jungle", "org.paintpots.memory.ocean"];

    /// <summary>The Steam store pages of the editions there, by family and position as the package ids.</summary>
    public const string SteamStorePrefix = "https://store.steampowered.com/app/";
    public static readonly string[] VynSteamIds =
        ["3100100", "3100101", "3100102", "3100103", "3100104", "3100105", "3100106", "3100107", "3100108", "3100109"];
    public static readonly string[] DotsSteamIds = ["3100110", "3100111", "3100112", "3100113"];
    public static readonly string[] MemSteamIds = ["3100120", "3100121", "3100122", "3100123"];
}
