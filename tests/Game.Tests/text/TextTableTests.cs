namespace Paintpots.Game.Tests.Text;

// One case changes the build options for a moment, so this class shares the non-parallel collection.
public sealed class TextTableTests
{
    private const int Chosen = 5;      // en, de, es, ru, fr: the languages the game ever picks
    private const int Chinese = 7;

    // Every per-language table; the indexes where the text is meant to be empty; whether "cn" has text.
    public static TheoryData<string, string[], int[], bool> Tables() => new()
    {
        { "def.close", loc.def.close, [], true },
        { "def.privacy", loc.def.privacy, [], false },
        { "def.privacy2", loc.def.privacy2, [0, 1], false },
        { "admenu.vyn", loc.admenu.vyn, [], false },
        { "admenu.dots", loc.admenu.dots, [], false },
        { "admenu.mem", loc.admenu.mem, [], false },
        { "admenu.vynb", loc.admenu.vynb, [], false },
        { "admenu.vynb2", loc.admenu.vynb2, [], false },
        { "admenu.dotsb", loc.admenu.dotsb, [], false },
        { "admenu.dotsb2", loc.admenu.dotsb2, [], false },
        { "admenu.memb", loc.admenu.memb, [], false },
        { "admenu.memb2", loc.admenu.memb2, [], false },
        { "kids_protect.text1", loc.kids_protect.text1, [], true },
        { "kids_protect.text2", loc.kids_protect.text2, [], true },
        { "rate.text1", loc.rate.text1, [], true },
        { "rate.text2", loc.rate.text2, [], true },
        { "rate.text3", loc.rate.text3, [0, 1, 2, 4], false },
        { "rate.remind", loc.rate.remind, [], true },
        { "rate.ok", loc.rate.ok, [], true },
        { "rate.no", loc.rate.no, [], true },
        { "privacy.text", loc.privacy.text, [], false },
        { "settings.text1", loc.settings.text1, [], true },
        { "settings.text2", loc.settings.text2, [], true },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_table_has_a_slot_per_language_and_text_where_a_dialog_shows_one(
        string table, string[] entries, int[] emptyOnPurpose, bool chineseGiven)
    {
        Assert.Equal(loc.language_count, entries.Length);
        Assert.All(entries, e => Assert.NotNull(e));
        for (int lang = 0; lang < Chosen; lang++)
        {
            bool empty = string.IsNullOrWhiteSpace(entries[lang]);
            Assert.True(empty == emptyOnPurpose.Contains(lang), $"{table}[{lang}] = \"{entries[lang]}\"");
        }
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
        Assert.Equal(twoLines, loc.def.privacy2[lang] != "");
    }

    [Fact]
    public void Only_Russian_asks_for_the_rating_on_a_third_line()
    {
        Assert.Equal("пожалуйста.", loc.rate.text3[3]);
    }

    [Fact]
    public void The_number_words_cover_nine_digits_in_every_language()
    {
        Assert.Equal(loc.language_count, loc.kids_protect.nums.GetLength(0));
        Assert.Equal(9, loc.kids_protect.nums.GetLength(1));
        foreach (string word in loc.kids_protect.nums) Assert.False(string.IsNullOrWhiteSpace(word));
        for (int lang = 0; lang < loc.language_count; lang++)
        {
            var row = Enumerable.Range(0, 9).Select(d => loc.kids_protect.nums[lang, d]);
            Assert.Equal(9, row.Distinct().Count());
        }
        Assert.Equal("one", loc.kids_protect.nums[0, 0]);
        Assert.Equal("fünf", loc.kids_protect.nums[1, 4]);
        Assert.Equal("девять", loc.kids_protect.nums[3, 8]);
        Assert.Equal("九", loc.kids_protect.nums[Chinese, 8]);
    }

    [Fact]
    public void The_alphabets_hold_their_letters_in_order()
    {
        Assert.Equal(Enumerable.Range('A', 26).Select(c => ((char)c).ToString()), loc.def.let_en);

        Assert.Equal(27, loc.def.let_es.Length);
        Assert.Equal(["N", "Ñ", "O"], loc.def.let_es[13..16]);
        Assert.Equal(loc.def.let_en, loc.def.let_es.Where(l => l != "Ñ"));

        Assert.Equal(33, loc.def.let_ru.Length);
        Assert.Equal(["Е", "Ё", "Ж"], loc.def.let_ru[5..8]);
        Assert.Equal("А", loc.def.let_ru[0]);
        Assert.Equal("Я", loc.def.let_ru[32]);
        Assert.Equal(33, loc.def.let_ru.Distinct().Count());
    }

    [Fact]
    public void The_shape_labels_are_the_nine_symbol_font_characters_then_R_to_Z()
    {
        Assert.Equal(18, loc.def.let_shapes.Length);
        Assert.Equal(Enumerable.Range(0x0A13, 9).Select(c => ((char)c).ToString()), loc.def.let_shapes[..9]);
        Assert.Equal(loc.def.let_en[17..], loc.def.let_shapes[9..]);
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
        Assert.Equal(letters, loc.def.letters(lang).Length);
    }

    [Fact]
    public void Every_edition_of_every_family_has_a_distinct_title_in_every_language()
    {
        var title = loc.def.title;
        Assert.Equal([3, loc.language_count, 10], new[] { title.GetLength(0), title.GetLength(1), title.GetLength(2) });
        int[] editions = [10, 4, 4];
        for (int family = 0; family < 3; family++)
            for (int lang = 0; lang < loc.language_count; lang++)
            {
                var named = Enumerable.Range(0, editions[family]).Select(e => title[family, lang, e]).ToList();
                Assert.All(named, t => Assert.False(string.IsNullOrWhiteSpace(t)));
                Assert.Equal(named.Count, named.Distinct().Count());
                Assert.All(Enumerable.Range(editions[family], 10 - editions[family]), e => Assert.Equal("", title[family, lang, e]));
            }
    }

    [Fact]
    public void The_English_colouring_titles_match_the_build_names()
    {
        string[] themes = ["paintpots", "animals", "fairy", "sea", "dino", "space", "garden", "winter", "cars", "fruits"];
        for (int id = 0; id < themes.Length; id++)
        {
            var set = new set(new opt { prj = themes[id] });
            Assert.Equal(set.NAME(), loc.def.title[0, 0, set.PRODUCT_ID("none")]);
        }
    }

    [Fact]
    public void The_privacy_notice_has_several_lines_in_every_chosen_language()
    {
        Assert.All(loc.privacy.text[..Chosen], t => Assert.True(t.Split('\n').Length >= 2));
    }
}
