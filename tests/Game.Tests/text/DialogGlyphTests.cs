/*
 * Gathers the game's strings by reflection over the types nested in Texts, adds the alphabets and
 * the about line, and looks up each character in the built font. DialogTexts yields every text
 * with a label of its place, and the test turns each miss into a line with that label and the code
 * point. A new public static table is covered without a change here, provided it has one of the
 * array shapes the switch knows.
 */
using System.Reflection;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.Text;

/// <summary>Every word a dialog shows in the five chosen languages is drawn by the built text font.</summary>
public sealed class DialogGlyphTests
{
    private const int Chosen = 5;

    [Fact]
    public void The_text_font_has_a_glyph_for_every_character_of_every_dialog_in_every_chosen_language()
    {
        using var game = new GameHarness(realAssets: true);
        var font = game.World.Resources.Load<Font>("fonts/Arial");
        Assert.NotNull(font);

        // Runes, not chars, are looked up, so a character made of a surrogate pair counts as one
        // code point. Spaces and newlines are left out and need no glyph.
        var missing = DialogTexts()
            .SelectMany(t => t.text.EnumerateRunes().Select(r => (t.where, rune: r)))
            .Where(x => x.rune.Value != ' ' && x.rune.Value != '\n' && !font.TryGetGlyph(x.rune.Value, out _))
            .Select(x => $"{x.where}: U+{x.rune.Value:X4} '{x.rune}'")
            .Distinct()
            .ToList();

        Assert.Empty(missing);
    }

    // The per-language tables of loc, the gate's number words and this edition's titles, for the chosen languages.
    private static IEnumerable<(string where, string text)> DialogTexts()
    {
        foreach (var table in typeof(Texts).GetNestedTypes())
        {
            foreach (var field in table.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                string where = table.Name + "." + field.Name;
                // A field of any other type matches no case and yields nothing.
                switch (field.GetValue(null))
                {
                    // One slot per language is what marks an array as a language table; arrays of
                    // other lengths are passed over, since their index is not a language.
                    case string[] perLanguage when perLanguage.Length == Texts.LanguageCount:
                        for (int lang = 0; lang < Chosen; lang++) yield return ($"{where}[{lang}]", perLanguage[lang]);
                        break;
                    case string[,] grid:
                        for (int lang = 0; lang < Chosen; lang++)
                            for (int i = 0; i < grid.GetLength(1); i++) yield return ($"{where}[{lang},{i}]", grid[lang, i]);
                        break;
                    case string[,,] titles:
                        // The axes are family, language and edition, so the language loop sits in
                        // the middle. Unused edition slots hold no characters and add nothing.
                        for (int f = 0; f < titles.GetLength(0); f++)
                            for (int lang = 0; lang < Chosen; lang++)
                                for (int e = 0; e < titles.GetLength(2); e++) yield return ($"{where}[{f},{lang},{e}]", titles[f, lang, e]);
                        break;
                }
            }
        }
        // The alphabets are indexed by letter, so they are added whole here.
        foreach (string letter in Texts.Common.EnglishLetters.Concat(Texts.Common.SpanishLetters).Concat(Texts.Common.RussianLetters)) yield return ("letters", letter);
        var build = new BuildOptions();
        yield return ("about", About.MakerLine + " " + build.Version + " - " + build.Commit);
    }
}
