namespace Paintpots.Game.Tests.menus;

public sealed class GateRulesTests
{
    [Theory]
    // pos, digit tapped, expected answer (the digits asked are 4, 7, 2)
    [InlineData(1, 4, GateAnswer.Next)]
    [InlineData(2, 7, GateAnswer.Next)]
    [InlineData(3, 2, GateAnswer.Passed)]
    [InlineData(1, 7, GateAnswer.Wrong)]
    [InlineData(2, 2, GateAnswer.Wrong)]
    [InlineData(2, 4, GateAnswer.Wrong)]
    [InlineData(3, 7, GateAnswer.Wrong)]
    [InlineData(1, 9, GateAnswer.Wrong)]
    public void Each_tap_is_judged_against_the_digit_expected_next(int pos, int digit, GateAnswer answer)
    {
        Assert.Equal(answer, GateRules.Judge(pos, digit, 4, 7, 2));
    }

    [Theory]
    [InlineData(1, "Settings", "KidsProtect2")]
    [InlineData(2, "Rate", "KidsProtect2")]
    [InlineData(3, "Settings", "Settings")]
    [InlineData(3, "Rate", "Rate")]
    [InlineData(3, "AdMenu", "AdMenu")]
    [InlineData(3, "PagesMenu", null)]
    [InlineData(3, "", null)]
    public void A_wrong_digit_gives_a_fresh_gate_until_the_third_attempt_brings_back_the_opener(int step, string prev, string? opens)
    {
        Assert.Equal(opens, GateRules.AfterWrong(step, prev));
    }

    [Theory]
    [InlineData(0, "four,seven,two")]
    [InlineData(1, "vier,sieben,zwei")]
    [InlineData(2, "cuatro,siete,dos")]
    [InlineData(3, "четыре,семь,два")]
    [InlineData(4, "quatre,sept,deux")]
    public void The_prompt_writes_the_digits_as_words_of_the_language(int lang, string prompt)
    {
        Assert.Equal(prompt, GateRules.Prompt(lang, 4, 7, 2));
    }

    [Fact]
    public void Three_gates_in_a_row_ask_all_nine_digits_once()
    {
        var bag = new List<int>();
        var random = new Random(5);
        int Draw(int min)
        {
            if (bag.Count < min) { bag.Clear(); bag.AddRange([9, 8, 7, 6, 5, 4, 3, 2, 1]); }
            int i = random.Next(bag.Count);
            int d = bag[i];
            bag.RemoveAt(i);
            return d;
        }
        var asked = new List<int>();
        for (int gate = 0; gate < 3; gate++)
        {
            var (a, b, c) = GateRules.Draw(Draw);
            asked.AddRange([a, b, c]);
        }
        Assert.Equal(Enumerable.Range(1, 9), asked.Order());
    }
}
