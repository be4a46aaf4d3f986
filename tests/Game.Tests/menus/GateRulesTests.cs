/*
 * Checks the gate's rules as plain functions, without starting a game: judging a tap, choosing
 * what opens after a wrong digit, and writing the prompt.
 */
namespace Paintpots.Game.Tests.menus;

public sealed class GateRulesTests
{
    /// <summary>
    /// Position matters, not just membership: 7 is among the digits asked but wrong at position 1,
    /// and 4 is wrong at position 2. Only the right digit at position 3 passes.
    /// </summary>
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

    /// <summary>
    /// Steps 1 and 2 give a gate whatever the opener; at step 3 PagesMenu and an empty opener bring
    /// nothing back.
    /// </summary>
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
}
