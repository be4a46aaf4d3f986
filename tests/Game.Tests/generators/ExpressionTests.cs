/*
 * Checks the sums and differences that stand for a number from 1 to 9, drawn through PlayBuilders
 * from pools kept in the run's state. A draw removes an expression from the pool for its kind and
 * value, and a pool that has run out is filled again by the next draw. Kind 3 means sums, 4
 * differences and 5 a mix of both; Draw picks the generator by that number and ValueOf computes
 * what a drawn text is worth.
 */
namespace Paintpots.Game.Tests.Generators;

public sealed class ExpressionTests
{
    public static TheoryData<int, int> KindsAndValues()
    {
        var data = new TheoryData<int, int>();
        foreach (int kind in new[] { 3, 4, 5 })
            for (int n = 1; n <= 9; n++) data.Add(kind, n);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndValues))]
    public void A_cycle_draws_every_expression_of_the_value_once_then_starts_over(int kind, int n)
    {
        using var game = new FreshGame(seed: kind * 10 + n);
        // A value n has n + 1 sums and 10 - n differences, so the mix has 11: for n = 7, eight
        // sums plus 7-0, 8-1 and 9-2.
        int cycle = kind switch { 3 => n + 1, 4 => 10 - n, _ => 11 };

        var drawn = Enumerable.Range(0, cycle).Select(_ => Draw(game.Run, kind, n)).ToList();

        Assert.All(drawn, e => Assert.Equal(n, ValueOf(e, kind)));
        Assert.Equal(cycle, drawn.Distinct().Count());
        Assert.Contains(Draw(game.Run, kind, n), drawn);
    }

    [Fact]
    public void The_sets_hold_exactly_the_sums_and_differences_of_two_digits()
    {
        Assert.Equal(["0+3", "1+2", "2+1", "3+0"], LabelExpressions.Sums(3).Order());
        Assert.Equal(["7-0", "8-1", "9-2"], LabelExpressions.Differences(7).Order());
        Assert.Equal(11, LabelExpressions.Mixed(5).Distinct().Count());
    }

    [Fact]
    public void Sums_of_one_come_back_only_after_both_were_drawn()
    {
        using var game = new FreshGame();
        string[] firstTwo = [PlayBuilders.NextSum(game.Run, 1), PlayBuilders.NextSum(game.Run, 1)];
        Assert.Equal(["0+1", "1+0"], firstTwo.Order());
        Assert.Contains(PlayBuilders.NextSum(game.Run, 1), firstTwo);
    }

    [Fact]
    public void The_only_difference_of_nine_is_nine_minus_zero()
    {
        using var game = new FreshGame();
        Assert.All(Enumerable.Range(0, 4), _ => Assert.Equal("9-0", PlayBuilders.NextDifference(game.Run, 9)));
    }

    /// <summary>
    /// 0 and 10 border the accepted range of 1 to 9; for these values each generator returns an
    /// empty string instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(-1)]
    public void Values_no_two_digits_cover_give_an_empty_label(int n)
    {
        using var game = new FreshGame();
        Assert.Equal("", PlayBuilders.NextSum(game.Run, n));
        Assert.Equal("", PlayBuilders.NextDifference(game.Run, n));
        Assert.Equal("", PlayBuilders.NextSumOrDifference(game.Run, n));
    }

    [Fact]
    public void Each_kind_and_value_draws_from_its_own_pool()
    {
        using var game = new FreshGame();
        var gl = game.Run.State;
        PlayBuilders.NextSum(game.Run, 4);
        // Five sums make 4, so one draw leaves four. The other pools stay empty until their own
        // first draw.
        Assert.Equal(4, gl.SumPool4.Count);
        Assert.Empty(gl.DifferencePool4);
        Assert.Empty(gl.MixedPool4);
        Assert.Empty(gl.SumPool3);

        PlayBuilders.NextSumOrDifference(game.Run, 4);
        // The mix has a pool of its own: 11 - 1 = 10 remain there, and the four sums are not
        // touched.
        Assert.Equal(10, gl.MixedPool4.Count);
        Assert.Equal(4, gl.SumPool4.Count);
    }

    private static string Draw(GameRun run, int kind, int n) => kind switch
    {
        3 => PlayBuilders.NextSum(run, n),
        4 => PlayBuilders.NextDifference(run, n),
        _ => PlayBuilders.NextSumOrDifference(run, n),
    };

    // Reads an expression the way a label shows it: left digit, sign, right digit.
    private static int ValueOf(string e, int kind)
    {
        Assert.Equal(3, e.Length);
        Assert.True(char.IsAsciiDigit(e[0]) && char.IsAsciiDigit(e[2]), e);
        // A mix may carry either sign, so its sign is compared with itself here and the switch
        // below rejects a third one.
        char expectedSign = kind == 3 ? '+' : kind == 4 ? '-' : e[1];
        Assert.Equal(expectedSign, e[1]);
        int a = e[0] - '0', b = e[2] - '0';
        return e[1] switch { '+' => a + b, '-' => a - b, _ => throw new Xunit.Sdk.XunitException($"bad sign in {e}") };
    }
}
