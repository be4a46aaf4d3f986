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
        var s = c.s;
        Line(t, $"shared music={s.music} sound={s.sound} later={s.app_rate_later} rated={s.app_version_rated} colored={s.rate_colored} last={s.rate_last}");
        Line(t, $"active={c.user.id} users={c.users.Count}");
        foreach (var u in c.users)
        {
            Line(t, $"user {u.id} '{u.name}' mode={u.mode_v} labels={u.numbers_mode_v} small={u.small_v} kids={u.small_kids_v} big={u.big_nums_v} scores={u.scores} ad={u.ad} page={u.page.id}");
            foreach (var p in u.pages)
            {
                Line(t, $"  page {p.id}");
                Scores(t, "m1", p.scores_m1);
                Scores(t, "m2", p.scores_m2);
                Scores(t, "m4", p.scores_m4);
                Numbered(t, "m1", p.pieces_vyn);
                Numbered(t, "m2", p.hpieces_vyn);
                Numbered(t, "m4", p.lpieces_vyn);
                Colours(t, "m3", p.pieces);
                Colours(t, "m5", p.lpieces);
                Colours(t, "cc", p.tube.custom_c);
                Colours(t, "cd", p.tube_col.custom_c);
                Colours(t, "cs", p.tube_col_small.custom_c);
            }
        }
        return t.ToString();
    }

    private static void Scores(StringBuilder t, string tag, Config.Scores s) =>
        Line(t, $"    {tag} scores {s.scores}/{s.scores_max} stars {s.stars}/{s.stars_max}");

    private static void Numbered(StringBuilder t, string tag, List<Config.UinPiece> list) =>
        Line(t, $"    {tag} " + string.Join(" ", list.Select(e => $"{e.uin}:{e.uin_vyn}")));

    private static void Colours(StringBuilder t, string tag, List<Config.UinPiece> list) =>
        Line(t, $"    {tag} " + string.Join(" ", list.Select(e => $"{e.uin}:{e.color.r},{e.color.g},{e.color.b},{e.color.a}")));

    private static void Line(StringBuilder t, FormattableString line) => t.AppendLine(line.ToString(CultureInfo.InvariantCulture));

    private static void Line(StringBuilder t, string line) => t.AppendLine(line);
}
