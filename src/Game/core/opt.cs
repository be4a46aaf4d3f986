namespace Paintpots.Game;

/// <summary>The fixed options of this build: family, platform, store, edition, flavour and version.</summary>
public static class opt
{
    public static string prod = "vyn";
    public static string platform = "android";
    public static string store = "google";
    public static string prj = "paintpots";
    public static string debug = "m";
    public static string version = "2.2";
    public static string build = "000fa62";
}
