namespace Paintpots.ContentBuilder.Pages;

/// <summary>The most the game can show of one page: pots of the palette and regions per list.</summary>
public static class PageLimits
{
    public const int Colors = 9;
    public const int NormalRegions = 89;
    public const int HardRegions = 156;
    public const int LayeredRegions = 86;
    public const int Layers = 3;
    /// <summary>Region numbers are stored one byte each in the progress records.</summary>
    public const int RegionNumber = 255;
}
