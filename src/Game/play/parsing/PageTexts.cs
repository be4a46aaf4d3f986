namespace Paintpots.Game;

/// <summary>The names of the texts in a page pack, and which regions text each play mode reads.</summary>
public static class PageTexts
{
    public const string crc = "crc";
    public const string colors = "colors";
    public const string nums_p = "nums-p";
    public const string nums_h = "nums-h";
    public const string nums_l = "nums-l";
    public const string page = "page";

    /// <summary>The regions text of a play mode: hard mode its own, the layered modes theirs, every other mode the plain one.</summary>
    public static string RegionsFor(int play_mode) => play_mode switch
    {
        2 => nums_h,
        4 or 5 => nums_l,
        _ => nums_p,
    };

    /// <summary>The layered modes read a header of three layer counts.</summary>
    public static bool IsLayered(int play_mode) => play_mode is 4 or 5;
}
