namespace Paintpots.Game;

/// <summary>The names of the texts in a page pack, and which regions text each play mode reads.</summary>
public static class PageTexts
{
    public const string CheckText = "crc";
    public const string Colours = "colors";
    public const string NormalRegions = "nums-p";
    public const string HardRegions = "nums-h";
    public const string LayeredRegions = "nums-l";
    public const string Picture = "page";

    /// <summary>The regions text of a play mode: hard mode its own, the layered modes theirs, every other mode the plain one.</summary>
    public static string RegionsFor(int playMode) => playMode switch
    {
        2 => HardRegions,
        4 or 5 => LayeredRegions,
        _ => NormalRegions,
    };

    /// <summary>The layered modes read a header of three layer counts.</summary>
    public static bool IsLayered(int playMode) => playMode is 4 or 5;
}
