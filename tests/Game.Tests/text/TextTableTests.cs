/*
 * Checks the text tables for their shape and for text in the places that need it. Tables feeds one
 * theory that covers the tables with a single string per language, while separate facts cover the
 * number words, alphabets and titles, which have axes of their own. The language index is the same
 * throughout, so a slot moved in one table shows up as a wrong or missing text. The rules are
 * strictest for the first five languages; the others are checked only where a case says so.
 */
namespace Paintpots.Game.Tests.Text;

// One case changes the build options for a moment, so this class shares the non-parallel collection.
public sealed class TextTableTests
{
    private const int Chosen = 5;      // en, de, es, ru, fr: the languages the game ever picks
    /// <summary>
    /// Index of the "cn" slot, which lies outside the chosen five and is therefore checked by
    /// itself.
    /// </summary>
    private const int Chinese = 7;

    // Every per-language table; the indexes where the text is meant to be empty; whether "cn" has text.
    public static TheoryData<string, string[], int[], bool> Tables() => new()
    {
        { "def.close", Texts.Common.Close, [], true },
        { "def.privacy", Texts.Common.PrivacyLine1, [], false },
        { "def.privacy2", Texts.Common.PrivacyLine2, [0, 1], false },
        { "admenu.vyn", Texts.CrossPromotion.Colouring, [], false },
        { "admenu.dots", Texts.CrossPromotion.Dots, [], false },
        { "admenu.mem", Texts.CrossPromotion.Memory, [], false },
        { "admenu.vynb", Texts.CrossPromotion.ColouringLine1, [], false },
        { "admenu.vynb2", Texts.CrossPromotion.ColouringLine2, [], false },
        { "admenu.dotsb", Texts.CrossPromotion.DotsLine1, [], false },
        { "admenu.dotsb2", Texts.CrossPromotion.DotsLine2, [], false },
        { "admenu.memb", Texts.CrossPromotion.MemoryLine1, [], false },
        { "admenu.memb2", Texts.CrossPromotion.MemoryLine2, [], false },
        { "kids_protect.text1", Texts.Gate.Line1, [], true },
        { "kids_protect.text2", Texts.Gate.Line2, [], true },
        { "rate.text1", Texts.Rating.Line1, [], true },
        { "rate.text2", Texts.Rating.Line2, [], true },
        { "rate.text3", Texts.Rating.Line3, [0, 1, 2, 4], false },
        { "rate.remind", Texts.Rating.Remind, [], true },
        { "rate.ok", Texts.Rating.Ok, [], true },
        { "rate.no", Texts.Rating.No, [], true },
        { "privacy.text", Texts.Privacy.Text, [], false },
        { "settings.text1", Texts.SettingsHeadings.PlayModeHeading, [], true },
        { "settings.text2", Texts.SettingsHeadings.OtherGamesHeading, [], true },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_table_has_a_slot_per_language_and_text_where_a_dialog_shows_one(
        string table, string[] entries, int[] emptyOnPurpose, bool chineseGiven)
    {
        // The length comes first, as the loop and the Chinese check below index into the array.
        Assert.Equal(Texts.LanguageCount, entries.Length);
        Assert.All(entries, e => Assert.NotNull(e));
        for (int lang = 0; lang < Chosen; lang++)
        {
            bool empty = string.IsNullOrWhiteSpace(entries[lang]);
            // The comparison works both ways: text in a slot listed as empty fails just as a
            // missing text does. For rate.text3 the list is 0, 1, 2 and 4, so among the chosen
            // languages only index 3 may and must have text.
            Assert.True(empty == emptyOnPurpose.Contains(lang), $"{table}[{lang}] = \"{entries[lang]}\"");
        }
        // When the flag is false nothing is claimed about this slot, so it may be filled or not.
        if (chineseGiven) Assert.False(string.IsNullOrWhiteSpace(entries[Chinese]), $"{table}[cn]");
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void The_privacy_button_needs_a_second_line_in_Spanish_Russian_and_French(int lang, bool twoLines)
    {
        Assert.Equal(twoLines, Texts.Common.PrivacyLine2[lang] != "");
    }

    [Fact]
    public void Only_Russian_asks_for_the_rating_on_a_third_line()
    {
        // Index 3 is Russian; the table case for rate.text3 covers the other chosen languages.
        Assert.Equal("пожалуйста.", Texts.Rating.Line3[3]);
    }

    [Fact]
    public void The_number_words_cover_nine_digits_in_every_language()
    {
        Assert.Equal(Texts.LanguageCount, Texts.Gate.NumberWords.GetLength(0));
        Assert.Equal(9, Texts.Gate.NumberWords.GetLength(1));
        // A foreach over a two-dimensional array visits every cell, so all languages are covered
        // here, not just the chosen ones.
        foreach (string word in Texts.Gate.NumberWords) Assert.False(string.IsNullOrWhiteSpace(word));
        for (int lang = 0; lang < Texts.LanguageCount; lang++)
        {
            // Distinct words within a row catch a digit pasted twice. Two languages may still
            // share a word, so rows are not compared with each other.
            var row = Enumerable.Range(0, 9).Select(d => Texts.Gate.NumberWords[lang, d]);
            Assert.Equal(9, row.Distinct().Count());
        }
        // Column d holds the word for d + 1, as there is no zero: column 4 is five, "fünf", and
        // column 8 is nine.
        Assert.Equal("one", Texts.Gate.NumberWords[0, 0]);
        Assert.Equal("fünf", Texts.Gate.NumberWords[1, 4]);
        Assert.Equal("девять", Texts.Gate.NumberWords[3, 8]);
        Assert.Equal("九", Texts.Gate.NumberWords[Chinese, 8]);
    }

    [Fact]
    public void The_alphabets_hold_their_letters_in_order()
    {
        Assert.Equal(Enumerable.Range('A', 26).Select(c => ((char)c).ToString()), Texts.Common.EnglishLetters);

        Assert.Equal(27, Texts.Common.SpanishLetters.Length);
        // N is at index 13, so Ñ lands at 14 and pushes O to 15. Taking Ñ out must leave the
        // English alphabet, which fixes the other 26 places.
        Assert.Equal(["N", "Ñ", "O"], Texts.Common.SpanishLetters[13..16]);
        Assert.Equal(Texts.Common.EnglishLetters, Texts.Common.SpanishLetters.Where(l => l != "Ñ"));

        Assert.Equal(33, Texts.Common.RussianLetters.Length);
        // Ё at index 6 is checked by name because it lies outside the run of code points from А to
        // Я, so a table built from that range would lack it.
        Assert.Equal(["Е", "Ё", "Ж"], Texts.Common.RussianLetters[5..8]);
        Assert.Equal("А", Texts.Common.RussianLetters[0]);
        Assert.Equal("Я", Texts.Common.RussianLetters[32]);
        Assert.Equal(33, Texts.Common.RussianLetters.Distinct().Count());
    }

    [Fact]
    public void The_shape_labels_are_the_nine_symbol_font_characters_then_R_to_Z()
    {
        Assert.Equal(18, Texts.Common.ShapeLetters.Length);
        Assert.Equal(Enumerable.Range(0x0A13, 9).Select(c => ((char)c).ToString()), Texts.Common.ShapeLetters[..9]);
        // R is at index 17, and 26 - 17 = 9 letters fill the second half of the 18 labels.
        Assert.Equal(Texts.Common.EnglishLetters[17..], Texts.Common.ShapeLetters[9..]);
    }

    [Theory]
    [InlineData("ru", 33)]
    [InlineData("es", 27)]
    [InlineData("en", 26)]
    [InlineData("de", 26)]
    [InlineData("fr", 26)]
    [InlineData("pt", 26)]
    [InlineData("", 26)]
    public void Each_language_code_picks_its_alphabet_and_any_other_English(string lang, int letters)
    {
        // "pt" stands for a code with no alphabet of its own and gets the 26 English letters.
        Assert.Equal(letters, Texts.Common.LettersOf(lang).Length);
    }

    [Fact]
    public void Every_edition_of_every_family_has_a_distinct_title_in_every_language()
    {
        var title = Texts.Common.Titles;
        Assert.Equal([3, Texts.LanguageCount, 10], new[] { title.GetLength(0), title.GetLength(1), title.GetLength(2) });
        // Editions per family, in family order. The third axis is sized for the largest family,
        // 10, so the families with 4 leave slots 4 to 9 over.
        int[] editions = [10, 4, 4];
        for (int family = 0; family < 3; family++)
            for (int lang = 0; lang < Texts.LanguageCount; lang++)
            {
                var named = Enumerable.Range(0, editions[family]).Select(e => title[family, lang, e]).ToList();
                Assert.All(named, t => Assert.False(string.IsNullOrWhiteSpace(t)));
                // Titles need to differ only within one family and language; the same title may
                // occur in two languages.
                Assert.Equal(named.Count, named.Distinct().Count());
                // For family 0 the range has 10 - 10 = 0 elements, so this passes without checking
                // a slot.
                Assert.All(Enumerable.Range(editions[family], 10 - editions[family]), e => Assert.Equal("", title[family, lang, e]));
            }
    }

    [Fact]
    public void The_English_colouring_titles_match_the_build_names()
    {
        string[] themes = ["paintpots", "animals", "fairy", "sea", "dino", "space", "garden", "winter", "cars", "fruits"];
        for (int id = 0; id < themes.Length; id++)
        {
            // The slot comes from ProductId and not from the loop index, so the test ties a
            // theme's title to the product number the build gives it, whatever the order of the
            // themes above.
            var set = new BuildQueries(new BuildOptions { Theme = themes[id] });
            Assert.Equal(set.Title(), Texts.Common.Titles[0, 0, set.ProductId("none")]);
        }
    }

    [Fact]
    public void The_privacy_notice_has_several_lines_in_every_chosen_language()
    {
        // Two parts after the split mean at least one newline in the text.
        Assert.All(Texts.Privacy.Text[..Chosen], t => Assert.True(t.Split('\n').Length >= 2));
    }
}
