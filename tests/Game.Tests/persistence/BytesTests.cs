/*
 * Checks the Toolkit helpers that pack four values into one int, read a byte back by its position
 * from 1 to 4, and compare two colours with their alpha.
 */
using Paintpots.Engine;

namespace Paintpots.Game.Tests.persistence;

public sealed class BytesTests
{
    /// <summary>
    /// The value -5 becomes 0 and 3 lands in the second byte, 3 * 256 = 768; 300 becomes 255. A 128
    /// in the top byte sets just the sign bit, which is int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(-5, 3, 0, 0, 768)]
    [InlineData(300, 0, 0, 0, 255)]
    [InlineData(1, 2, 3, 4, 0x04030201)]
    [InlineData(255, 255, 255, 255, -1)]
    [InlineData(0, 0, 0, 128, int.MinValue)]
    public void btoi_clamps_each_value_to_a_byte_and_packs_the_first_lowest(int b1, int b2, int b3, int b4, int packed) =>
        Assert.Equal(packed, Toolkit.PackBytes(b1, b2, b3, b4));

    [Theory]
    [InlineData(768, 2, 3)]
    [InlineData(768, 1, 0)]
    [InlineData(768, 5, 0)]
    [InlineData(768, 0, 0)]
    [InlineData(-1, 4, 255)]
    [InlineData(int.MinValue, 4, 128)]
    public void itob_reads_one_byte_and_zero_for_other_positions(int v, int pos, byte expected) =>
        Assert.Equal(expected, Toolkit.ByteOf(v, pos));

    [Fact]
    public void Four_channels_survive_a_pack_and_unpack_even_with_the_top_bit_set()
    {
        // A top byte of 200 is over 127, so v is negative; reading position 4 must still give 200
        // and not a negative number.
        int v = Toolkit.PackBytes(156, 250, 7, 200);
        Assert.Equal([156, 250, 7, 200], new[] { 1, 2, 3, 4 }.Select(p => (int)Toolkit.ByteOf(v, p)));
    }

    [Fact]
    public void coloreq_compares_alpha_too()
    {
        Assert.True(Toolkit.SameColour(new Color32(1, 2, 3, 4), new Color32(1, 2, 3, 4)));
        Assert.False(Toolkit.SameColour(new Color32(1, 2, 3, 255), new Color32(1, 2, 3, 254)));
    }
}
