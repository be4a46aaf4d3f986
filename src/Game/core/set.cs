/*
 * Answers questions about the build by comparing the strings in opt anew on each call, with
 * nothing cached. The product family and the theme's place in its list give a numeric id through
 * PRODUCT_ID, and the page count and title follow from that id. Store and platform decide the
 * advertising, rating and package answers.
 */
namespace Paintpots.Game;

/// <summary>Facts and feature switches derived from the build options; cheap enough to ask every frame.</summary>
public sealed class set
{
    private readonly opt opt;

    /// <summary>
    /// Keeps the reference, not a copy, so a later change to the options shows in the next answer.
    /// </summary>
    public set(opt options) => opt = options;

    /// <summary>
    /// The order is part of the data: an index here is the product id and also the index into
    /// VynTitles. Add new themes at the end of both lists.
    /// </summary>
    private static readonly string[] VynThemes =
        ["paintpots", "animals", "fairy", "sea", "dino", "space", "garden", "winter", "cars", "fruits"];

    /// <summary>
    /// Shared by the "dots" and "mem" families. A fifth theme would also need a fifth entry in the
    /// offsets of PRODUCT_ID, or the lookup there would throw.
    /// </summary>
    private static readonly string[] DotsMemThemes = ["zoo", "farm", "ocean", "jungle"];

    private static readonly string[] VynTitles =
        ["Paintpots", "Paintpots Animals", "Paintpots Fairy Tales", "Paintpots Sea", "Paintpots Dinosaurs",
         "Paintpots Space", "Paintpots Garden", "Paintpots Winter", "Paintpots Cars", "Paintpots Fruits"];

    public bool VYN() => opt.prod == "vyn";
    public bool DOTS() => opt.prod == "dots";
    public bool MEM() => opt.prod == "mem";

    public string[] PRJ_LIST() =>
        VYN() ? VynThemes : DOTS() || MEM() ? DotsMemThemes : ["none"];

    /// <summary>
    /// Joins family and theme, as in "VYN_SEA"; a theme outside its family's list gives "NONE".
    /// </summary>
    public string PRODUCT()
    {
        if (VYN() && Array.IndexOf(VynThemes, opt.prj) >= 0) return "VYN_" + opt.prj.ToUpperInvariant();
        if (DOTS() && Array.IndexOf(DotsMemThemes, opt.prj) >= 0) return "DOTS_" + opt.prj.ToUpperInvariant();
        if (MEM() && Array.IndexOf(DotsMemThemes, opt.prj) >= 0) return "MEM_" + opt.prj.ToUpperInvariant();
        return "NONE";
    }

    public int PRODUCT_ID(string name)
    {
        // "none" asks for this build's own theme.
        if (name == "none") name = opt.prj;
        // Stays 99 when the family or the theme is unknown; callers must not use it as an index
        // unchecked.
        int id = 99;
        if (VYN())
        {
            int i = Array.IndexOf(VynThemes, name);
            if (i >= 0) id = i;
        }
        else if (DOTS() || MEM())
        {
            int i = Array.IndexOf(DotsMemThemes, name);
            // The third and fourth editions took their ids in swapped order.
            int[] offsets = [0, 1, 3, 2];
            // For "ocean" the index 2 becomes offset 3, so the id is 13 in "dots" and 23 in "mem";
            // "jungle" gives 12 and 22.
            if (i >= 0) id = (DOTS() ? 10 : 20) + offsets[i];
        }
        return id;
    }

    public bool STEAM() => opt.store == "steam";
    public bool DEBUG() => opt.debug == "d";
    public bool MASTER() => opt.debug == "m";
    public bool VERSION_APP() => true;
    public bool KIDS_PROTECT() => true;
    public bool RATE() => opt.store != "google";
    public bool CURSOR() => true;
    public bool AD() => opt.store != "google";
    public bool ADMENU() => true;
    public bool SCORES() => false;
    public bool ACHIVEMENT() => false;
    public bool LEADERBOARD() => false;
    public bool SAVED_STATES() => false;

    public int AD_COUNT() => opt.platform == "android" ? (opt.store == "google" ? 1 : 2) : 2;

    public int PAGE_COUNT()
    {
        if (VYN())
        {
            int id = PRODUCT_ID("none");
            // Animals and sea have 15 pages; other ids, 99 included, get 20.
            return id is 1 or 3 ? 15 : 20;
        }
        return DOTS() ? 25 : 0;
    }

    /// <summary>
    /// Versions are matched as exact text, so any other version string gives 1.
    /// </summary>
    public int ANDROID_BUNDLE_VERSION() =>
        VYN() && opt.version == "2.2" ? 10 :
        DOTS() && opt.version == "2.1" ? 15 :
        MEM() && opt.version == "2.0" ? 4 : 1;

    public string APP_EXT() => opt.platform == "android" ? (opt.store == "google" ? ".aab" : ".apk") : "";

    public string NAME()
    {
        int id = PRODUCT_ID("none");
        // The length check keeps the unknown id 99 out of the titles.
        return VYN() && id < VynTitles.Length ? VynTitles[id] : "Paintpots";
    }

    public string APP_ID() => "com.paintpots." + opt.prj;

    public string PLATFORM_RES() => $"platform/{opt.platform}/{opt.prj}";
    public string PLATFORM_RES_HIDDEN() => $"platform/{opt.platform}/{opt.prj}/hidden";
    public string PLATFORM_RES_HIDDEN_PAID() => $"platform/{opt.platform}/{opt.prj}/hidden-paid";
}
