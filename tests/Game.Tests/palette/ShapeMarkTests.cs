/*
 * Checks that, with the ShapeMarks setting on, a pot and the labels of its colour show the same
 * shape, and that symbol labels or the setting left off give none. PotMark reads the shape from
 * the pot's child objects, and the labels carry theirs in Mark.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.menus;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.palette;

public sealed class ShapeMarkTests
{
    /// <summary>
    /// Gives null when the pot has no "mark" object or that object has no text, so null means no
    /// mark.
    /// </summary>
    private static string? PotMark(GameHarness game, int slot) =>
        DialogGame.Descendants(game.World.Find("colors")!.FindChild("color" + slot)!)
            .FirstOrDefault(o => o.Name == "mark")?.GetComponent<TextMesh>()?.Text;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(4, 6)]
    [InlineData(3, 1)]
    public void With_the_marks_on_each_pot_and_every_label_of_its_colour_carry_the_same_shape(int mode, int kind)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.Run.Cache.Configuration.Shared.ShapeMarks = true;
        game.LoadPage(1, mode, kind);
        game.WaitForPots();

        var marks = Enumerable.Range(0, game.Run.State.ColourCount).Select(s => PotMark(game, s)).ToList();
        Assert.DoesNotContain(null, marks);
        // Shapes may repeat once the colours outnumber them, so only the first ones must differ.
        // With 12 colours and 8 shapes, the first 8 would be compared.
        int shapes = Math.Min(game.Run.State.ColourCount, PlayBuilders.ShapeCount);
        Assert.Equal(shapes, marks.Take(shapes).Distinct().Count());
        foreach (var label in game.Labels())
        {
            Assert.Equal(marks[label.ColourNumber], label.Mark!.Text);
            // A label without its own Label part is judged by its mesh renderer instead. Either
            // way the mark must be visible exactly when the label is.
            Assert.Equal(label.Label?.Enabled ?? label.GetComponent<MeshRenderer>()!.Enabled, label.Mark.Enabled);
        }
    }

    [Fact]
    public void Symbol_labels_and_the_switch_left_off_add_no_marks_and_the_switch_in_the_helps_adds_them()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.LoadPage(1, kind: 7);
        game.Run.Cache.Configuration.Shared.ShapeMarks = true;
        // Loaded again with the setting on, so the missing marks are due to label kind 7 and not
        // to the setting.
        game.LoadPage(1, kind: 7);
        game.WaitForPots();
        Assert.Null(PotMark(game, 0));
        Assert.All(game.Labels(), l => Assert.Null(l.Mark));

        game.Run.Cache.Configuration.Shared.ShapeMarks = false;
        game.LoadPage(1, kind: 1);
        game.WaitForPots();
        Assert.Null(PotMark(game, 0));
        Assert.All(game.Labels(), l => Assert.Null(l.Mark));

        game.TapButton(game.OpenSettings(), SettingsButton.Type.Helps);
        var helps = game.WaitShown("Helps");
        // The child's name ends in the number of the enum value, so renumbering Help changes what
        // is tapped.
        game.TapChild(helps, "help" + (int)SharedSettings.Help.ShapeMarks);
        game.Host.Step();
        Assert.True(game.Run.Cache.Configuration.Shared.ShapeMarks);
        game.Host.PressBack();
        game.WaitNoDialog();
        // No page is loaded by the test here: closing the dialog must itself bring the page and
        // pots back with marks.
        game.WaitForPage();
        game.WaitForPots();
        Assert.NotNull(PotMark(game, 0));
        Assert.All(game.Labels(), l => Assert.NotNull(l.Mark));
    }
}
