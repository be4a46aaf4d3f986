/*
 * Turns the build options into answers for the game: which family and theme it is, its product id,
 * page count, title, resource paths and feature switches. The family tests come first, and the
 * theme's position in its family's list then gives the product id, on which the page count and
 * title rest. Nothing is cached, so a changed option shows in the next answer.
 */
namespace Paintpots.Game;

/// <summary>Facts and feature switches derived from the build options; cheap enough to ask every frame.</summary>
public sealed class BuildQueries
{
    private readonly BuildOptions opt;

    public BuildQueries(BuildOptions options) => opt = options;

    private static readonly string[] ColouringThemes =
        ["paintpots", "animals", "fairy", "sea", "dino", "space", "garden", "winter", "cars", "fruits"];

    private static readonly string[] DotsMemoryThemes = ["zoo", "farm", "ocean", "jungle"];

    /// <summary>
    /// Runs parallel to ColouringThemes, since Title uses the product id as an index here; a theme
    /// added or moved there needs the same change here.
    /// </summary>
    private static readonly string[] ColouringTitles =
        ["Paintpots", "Paintpots Animals", "Paintpots Fairy Tales", "Paintpots Sea", "Paintpots Dinosaurs",
         "Paintpots Space", "Paintpots Garden", "Paintpots Winter", "Paintpots Cars", "Paintpots Fruits"];

    public bool IsColouring() => opt.Family == "vyn";
    public bool IsDots() => opt.Family == "dots";
    public bool IsMemory() => opt.Family == "mem";

    /// <summary>
    /// Hands out the shared array itself, so a caller that writes to it changes the ids and keys
    /// too.
    /// </summary>
    public string[] Themes() =>
        IsColouring() ? ColouringThemes : IsDots() || IsMemory() ? DotsMemoryThemes : ["none"];

    public string ProductKey()
    {
        if (IsColouring() && Array.IndexOf(ColouringThemes, opt.Theme) >= 0) return "VYN_" + opt.Theme.ToUpperInvariant();
        if (IsDots() && Array.IndexOf(DotsMemoryThemes, opt.Theme) >= 0) return "DOTS_" + opt.Theme.ToUpperInvariant();
        if (IsMemory() && Array.IndexOf(DotsMemoryThemes, opt.Theme) >= 0) return "MEM_" + opt.Theme.ToUpperInvariant();
        return "NONE";
    }

    public int ProductId(string name)
    {
        // "none" stands for this build's own theme. An unknown name or family leaves 99, which
        // callers must expect.
        if (name == "none") name = opt.Theme;
        int id = 99;
        if (IsColouring())
        {
            int i = Array.IndexOf(ColouringThemes, name);
            if (i >= 0) id = i;
        }
        else if (IsDots() || IsMemory())
        {
            int i = Array.IndexOf(DotsMemoryThemes, name);
            // The third and fourth editions took their ids in swapped order.
            int[] offsets = [0, 1, 3, 2];
            // Dots ids start at 10 and memory ids at 20: "ocean" is at index 2, its offset is 3,
            // so it gets 13 or 23. GameSettings orders its package lists by these ids.
            if (i >= 0) id = (IsDots() ? 10 : 20) + offsets[i];
        }
        return id;
    }

    public bool IsSteam() => opt.Store == "steam";
    public bool IsDebug() => opt.Flavour == "d";
    public bool IsRelease() => opt.Flavour == "m";
    public bool ShowsVersion() => true;
    public bool HasParentalGate() => true;
    public bool HasRating() => opt.Store != "google";
    public bool HasCursor() => true;
    public bool HasCrossPromotion() => opt.Store != "google";
    public bool HasCrossPromotionMenu() => true;
    public bool HasScores() => false;
    public bool HasAchievements() => false;
    public bool HasLeaderboard() => false;
    public bool UsesStateFiles() => false;

    public int StripTileCount() => opt.Platform == "android" ? (opt.Store == "google" ? 1 : 2) : 2;

    public int PageCount()
    {
        if (IsColouring())
        {
            int id = ProductId("none");
            // Ids 1 and 3 are "animals" and "sea"; an unknown colouring theme (99) also gets 20
            // pages.
            return id is 1 or 3 ? 15 : 20;
        }
        return IsDots() ? 25 : 0;
    }

    public int AndroidBundleVersion() =>
        IsColouring() && opt.Version == "2.2" ? 10 :
        IsDots() && opt.Version == "2.1" ? 15 :
        IsMemory() && opt.Version == "2.0" ? 4 : 1;

    public string PackageExtension() => opt.Platform == "android" ? (opt.Store == "google" ? ".aab" : ".apk") : "";

    public string Title()
    {
        int id = ProductId("none");
        // The length test keeps an unknown theme's 99 from indexing past the ten titles.
        return IsColouring() && id < ColouringTitles.Length ? ColouringTitles[id] : "Paintpots";
    }

    public string AppId() => "com.paintpots." + opt.Theme;

    public string PlatformResources() => $"platform/{opt.Platform}/{opt.Theme}";
    public string HiddenPlatformResources() => $"platform/{opt.Platform}/{opt.Theme}/hidden";
    public string HiddenPaidPlatformResources() => $"platform/{opt.Platform}/{opt.Theme}/hidden-paid";
}
