/*
 * Turns a Config into text so that tests can compare two saved states with one string comparison.
 * Of writes the shared settings, then the users in list order, and under each user the pages with
 * their scores, coloured regions and edited colours. The private helpers append one line per call
 * to the same StringBuilder, so the order of calls is the order of the text. Lists are written as
 * they stand, which means the same entries in another order give a different dump.
 */
using System.Globalization;
using System.Text;

namespace Paintpots.Game.Tests.persistence;

/// <summary>
/// Everything a configuration persists, as text, read straight from the fields (nothing switches
/// modes or pages on the way). Two configurations with equal dumps hold the same saved state.
/// </summary>
public static class ConfigDump
{
    public static string Of(Config c)
    {
        var t = new StringBuilder();
        var s = c.Shared;
        Line(t, $"shared music={s.Music} sound={s.Sound} later={s.MayAskRating} rated={s.VersionRated} colored={s.PagesFinished} last={s.PagesFinishedAtPrompt}");
        // The active user's id is part of the text, so two configurations that differ just in who
        // is playing do not compare equal.
        Line(t, $"active={c.ActiveUser.Id} users={c.Users.Count}");
        foreach (var u in c.Users)
        {
            Line(t, $"user {u.Id} '{u.Name}' mode={u.StoredMode} labels={u.StoredLabelKind} small={u.StoredSmallLayout} kids={u.StoredYoungChildren} big={u.StoredLargeLabels} scores={u.TotalPoints} ad={u.WantsCrossPromotion} page={u.Current.Id}");
            foreach (var p in u.Pages)
            {
                Line(t, $"  page {p.Id}");
                // Scores and slot lists exist for modes 1, 2 and 4; modes 3 and 5 have colour
                // lists instead, which is why the tags below are split that way.
                Scores(t, "m1", p.ScoresMode1);
                Scores(t, "m2", p.ScoresMode2);
                Scores(t, "m4", p.ScoresMode4);
                Numbered(t, "m1", p.NumberedNormal);
                Numbered(t, "m2", p.NumberedHard);
                Numbered(t, "m4", p.NumberedLayered);
                Colours(t, "m3", p.Normal);
                Colours(t, "m5", p.Layered);
                Colours(t, "cc", p.NumberedColours.EditedColours);
                Colours(t, "cd", p.FreeColours.EditedColours);
                Colours(t, "cs", p.FreeColoursSmall.EditedColours);
            }
        }
        return t.ToString();
    }

    private static void Scores(StringBuilder t, string tag, Config.Scores s) =>
        Line(t, $"    {tag} scores {s.Points}/{s.BestPoints} stars {s.Stars}/{s.BestStars}");

    /// <summary>
    /// These entries are told apart by number and slot, so their Colour is left out; an entry for
    /// region 4 in slot 2 prints as 4:2.
    /// </summary>
    private static void Numbered(StringBuilder t, string tag, List<Config.ColourEntry> list) =>
        Line(t, $"    {tag} " + string.Join(" ", list.Select(e => $"{e.Number}:{e.Slot}")));

    /// <summary>
    /// Here the colour itself is the saved value, so its four channels are printed and a change in
    /// alpha shows up too.
    /// </summary>
    private static void Colours(StringBuilder t, string tag, List<Config.ColourEntry> list) =>
        Line(t, $"    {tag} " + string.Join(" ", list.Select(e => $"{e.Number}:{e.Colour.R},{e.Colour.G},{e.Colour.B},{e.Colour.A}")));

    private static void Line(StringBuilder t, FormattableString line) => t.AppendLine(line.ToString(CultureInfo.InvariantCulture));

    private static void Line(StringBuilder t, string line) => t.AppendLine(line);
}
