/*
 * Builds palettes through PaletteGame and checks where the pots stand, how they are turned and
 * which labels and colours they carry for a given layout, play mode and label kind. A rebuild is
 * asked for through shared state: a test changes the state, sets PaletteChangeRequested and steps
 * the game. The old pots are destroyed by that, so references taken earlier are good only for
 * checking that they are gone.
 */
using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game.Tests.palette;

public sealed class PaletteBuildTests
{
    /// <summary>
    /// Heights by slot, from top to bottom, about 1.353 apart.
    /// </summary>
    private static readonly float[] NineInAColumn = [5.282f, 3.929f, 2.576f, 1.224f, -0.129f, -1.482f, -2.835f, -4.188f, -5.541f];
    /// <summary>
    /// The first five heights are the left column and the last four the right one, both 2.85 apart.
    /// The right column starts half a step lower, at 5.7 - 1.425 = 4.275, so slot 5 lies between
    /// slots 0 and 1.
    /// </summary>
    private static readonly float[] FiveLeftFourRight = [5.7f, 2.85f, 0, -2.85f, -5.7f, 4.275f, 1.425f, -1.425f, -4.275f];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nine_colours_stand_in_the_layouts_columns_turned_to_face_the_page(bool small)
    {
        using var game = PaletteGame.Start(colors: 9, small: small);
        var pots = game.Pots();
        Assert.Equal(9, pots.Length);
        for (int s = 0; s < 9; s++)
        {
            var at = pots[s].LocalPosition;
            float x = small ? (s < 5 ? -13.6f : 13.6f) : -9.857f;
            float y = small ? FiveLeftFourRight[s] : NineInAColumn[s];
            // Vector3 equality is exact, with no tolerance, so the tables above must hold the very
            // floats the palette uses.
            Assert.Equal(new Vector3(x, y, small ? -75 : -77), at);
            // In the small layout the two columns mirror each other, with a roll of 40 on the left
            // and -40 on the right.
            var turned = small ? new Vector3(40, 180, s < 5 ? 40 : -40) : new Vector3(36.553f, 160, 70.428f);
            Assert.Equal(turned, pots[s].LocalEulerAngles);
            Assert.Equal(8, pots[s].Layer);
        }
    }

    [Fact]
    public void Shuffled_label_kinds_move_the_colours_behind_labels_that_stay_in_order()
    {
        // The order is indexed by colour: entry 0 is 2, so colour 0 stands at position 2 and
        // carries the third label.
        using var game = PaletteGame.Start(colors: 3, kind: 4, order: [2, 0, 1]);
        var row = PaletteBuilder.PotPositions[2];
        (int slot, int position)[] expected = [(0, 2), (1, 0), (2, 1)];
        foreach (var (slot, position) in expected)
        {
            var pot = game.Pot(slot);
            // The table keeps depth with the opposite sign, hence the minus on the third number.
            Assert.Equal(new Vector3(row[position][0], row[position][1], -row[position][2]), pot.LocalPosition);
            var label = game.PotBehaviour(slot).Label!;
            var uv = label.GetComponent<MeshFilter>()!.Mesh!.Uv[0];
            // Positions count from 0 and label entries from 1, so position 2 shows entry 3. The
            // first vertex's coordinate is enough to tell which picture it is.
            var entry = PaletteBuilder.LabelEntry(position + 1);
            Assert.Equal(new Vector2(entry[0], entry[1]), uv);
            Assert.Equal(new Vector3(0.277f + 0.024777777f * position, 0.9f, 0.478f), label.LocalPosition);
        }
    }

    [Theory]
    [InlineData(1, 2, false, 3)]
    [InlineData(3, 1, false, 18)]
    [InlineData(5, 4, true, 10)]
    public void Colour_marks_and_free_pots_carry_no_labels(int mode, int kind, bool small, int pots)
    {
        // Three colours are asked for in each row, yet modes 3 and 5 give 18 pots in the large
        // layout and 10 in the small one.
        using var game = PaletteGame.Start(colors: 3, mode: mode, kind: kind, small: small);
        Assert.Equal(pots, game.Pots().Length);
        Assert.All(game.Pots(), pot => Assert.Null(pot.FindChild("label")));
        Assert.All(game.Pots(), pot => Assert.Null(pot.GetComponentInChildren<ColorPot>()!.Label));
    }

    [Theory]
    [InlineData(false, 18, 0, 0, 198, 196, -11.54f, 5.426f)]
    [InlineData(false, 18, 17, 116, 137, 156, -9.983f, -5.831f)]
    [InlineData(true, 10, 0, 255, 216, 0, -13.6f, 5.7f)]
    [InlineData(true, 10, 9, 150, 75, 0, 13.6f, -5.7f)]
    public void Free_palettes_have_their_own_slots_and_colours_per_layout(bool small, int count, int slot, byte r, byte g, byte b, float x, float y)
    {
        // No colour count is passed, so the default of 3 is requested and the free palette must
        // replace it with its own. The rows cover the first and last slot of each layout.
        using var game = PaletteGame.Start(mode: 3, small: small);
        var state = game.Run.State;
        var cache = game.Run.Cache;
        Assert.Equal(count, state.ColourCount);
        var pot = game.PotBehaviour(slot);
        Assert.Equal(new Color32(r, g, b, 255), pot.Colour);
        Assert.Equal(pot.Colour, cache.Configuration.SlotColour(slot));
        Assert.Equal(new Vector3(x, y, -75), game.Pot(slot).LocalPosition);
        if (!small) Assert.Equal(new Vector3(39.716f, 89.14f, -35.708f), game.Pot(slot).LocalEulerAngles);
    }

    [Fact]
    public void Letter_pots_show_the_blank_tag_with_the_colour_letter_on_it()
    {
        using var game = PaletteGame.Start(colors: 2, kind: 6);
        var state = game.Run.State;
        // Start has already built the palette once, so the letters take effect only through the
        // new request and the step after it. Slot 1 reads the second letter, "W".
        state.SymbolOfColour = ["Q", "W", "E", "R", "T", "Y", "U", "I", "O", "P"];
        state.PaletteChangeRequested = true;
        game.Host.Step();
        var label = game.PotBehaviour(1).Label!;
        var text = label.FindChild("text")!.GetComponent<TextMesh>()!;
        Assert.Equal("W", text.Text);
        Assert.Equal(Color.Black, text.Color);
        Assert.Equal(new Vector3(0.135f, 0.135f, 1), text.GameObject.LocalScale);
        var entry = PaletteBuilder.LabelEntry(10);
        Assert.Equal(new Vector2(entry[0], entry[1]), label.GetComponent<MeshFilter>()!.Mesh!.Uv[0]);
    }

    [Fact]
    public void Pots_grow_in_over_a_second_and_a_rebuild_replaces_them()
    {
        using var game = PaletteGame.Start(colors: 3);
        var state = game.Run.State;
        var first = game.Pot(0);
        // Start has stepped only two frames, so the pot is still close to its first scale of 0.05.
        Assert.InRange(first.LocalScale.X, 0.01f, 0.1f);
        game.Host.Step(30);
        // About half way through the second, even growth would stand near 0.55. The range lies
        // higher, so the pot grows faster at first.
        Assert.InRange(first.LocalScale.X, 0.6f, 0.8f);
        game.Grown();
        Assert.Equal(Vector3.One, first.LocalScale);

        state.ColourCount = 5;
        state.PaletteChangeRequested = true;
        game.Host.Step(2);
        Assert.True(first.IsDestroyed);
        Assert.Equal(5, game.Pots().Length);
        // Counts destroyed children too: 5 and not 3 + 5 = 8 means that the old bubbles have left
        // the palette.
        Assert.Equal(5, game.Palette().Children.Count(c => c.Name.StartsWith("bubble", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_pot_whose_stored_colour_changed_restarts_with_it()
    {
        using var game = PaletteGame.Start(colors: 3).Grown();
        var cache = game.Run.Cache;
        var pot = game.PotBehaviour(1);
        // With the stored colour unchanged the call must do nothing, so the scale stays at one.
        pot.RestartIfColourChanged();
        Assert.Equal(Vector3.One, game.Pot(1).LocalScale);

        // Storing the colour is not enough for the pot; it takes the colour over in the call that
        // follows and drops to its starting scale at once.
        cache.Configuration.SetEditedColour(1, new Color32(1, 2, 3, 255));
        pot.RestartIfColourChanged();
        Assert.Equal(new Color32(1, 2, 3, 255), pot.Colour);
        Assert.True(pot.Starting);
        Assert.Equal(new Vector3(0.05f), game.Pot(1).LocalScale);
    }
}
