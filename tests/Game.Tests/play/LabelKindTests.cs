/*
 * Loads a page with each label kind from 1 to 7 and checks what its labels show. Kinds 1 to 5 are
 * drawn from an atlas, so the tests read a label by comparing its mesh's first texture coordinate
 * with known entries; kinds 6 and 7 carry text and are compared as strings. The last test follows
 * a label through colouring and checks the size of large ones.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.play;

public sealed class LabelKindTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Numbers_and_colour_marks_show_their_atlas_entry(int kind)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        game.LoadPage(1, mode: 1, kind: kind);
        game.Host.Step(2);
        foreach (var label in game.Labels())
        {
            // The first vertex's coordinate is enough to tell entries apart, as the first two
            // numbers of an atlas entry are that corner.
            var uv = label.GetComponent<MeshFilter>()!.Mesh!.Uv[0];
            var entry = kind == 1 ? RegionNumberLabel.DigitEntry(label.ShadowNumber) : DialogAtlas.num_circle;
            Assert.Equal(new System.Numerics.Vector2(entry[0], entry[1]), uv);
            // Only operations have operand parts, so a plain number or mark must have none.
            Assert.Null(label.Left);
        }
        if (kind == 2)
        {
            game.Host.Step(8);
            var label = game.Labels().First();
            // Colour marks take the palette colour of their slot. Only red, green and blue are
            // compared, which leaves the alpha free.
            var tint = (Color32)Toolkit.MeshColour(label.GameObject);
            var palette = cache.Configuration.SlotColour(label.ColourNumber);
            Assert.Equal((palette.R, palette.G, palette.B), (tint.R, tint.G, tint.B));
        }
    }

    [Theory]
    [InlineData(3, '+')]
    [InlineData(4, '-')]
    [InlineData(5, '?')]
    public void Sums_and_differences_show_an_operation_worth_the_colour_position(int kind, char sign)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.LoadPage(2, mode: 1, kind: kind);
        game.Host.Step(2);
        // The label's own Kind is its layout form, not the kind the page was loaded with. Labels
        // with a form of 1 or less are left out of this check.
        var operations = game.Labels().Where(n => n.Kind > 1).ToList();
        Assert.NotEmpty(operations);
        foreach (var label in operations)
        {
            int left = DigitOf(label.Left!), right = DigitOf(label.Right!);
            // The label's own quad shows the operator, entry 12 for plus and 11 for minus, while
            // its Left and Right parts show the operands.
            bool plus = Uv(label.GameObject) == Uv(RegionNumberLabel.DigitEntry(12));
            Assert.True(plus || Uv(label.GameObject) == Uv(RegionNumberLabel.DigitEntry(11)));
            if (sign != '?') Assert.Equal(sign == '+', plus);
            // For position 5 both 2 + 3 and 7 - 2 would pass. Kind 5 may mix the signs, so the
            // sign seen decides which sum is checked.
            Assert.Equal(label.ShadowNumber, plus ? left + right : left - right);
            bool across = label.Kind == 2;
            // Form 2 is written across, with the left operand 0.7 to the left of the sign; other
            // forms are stacked, with it 0.84 above.
            Assert.Equal(across ? -0.7f : 0f, label.Left!.LocalPosition.X, 3);
            Assert.Equal(across ? 0f : 0.84f, label.Left!.LocalPosition.Y, 3);
        }
    }

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    public void Letters_and_symbols_name_each_colour_with_its_own_text(int kind)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        game.LoadPage(3, mode: 1, kind: kind);
        game.Host.Step(2);
        var labels = game.Labels();
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            Assert.NotNull(label.Label);
            // Shadow numbers start at 1 and the symbol list at 0, hence the minus one.
            Assert.Equal(state.SymbolOfColour[label.ShadowNumber - 1], label.Label!.Text);
            Assert.Same(kind == 6 ? cache.Instance.TextFont : cache.Instance.SymbolFont, label.Label.Font);
        }
        // Single throws if two labels of one colour show different texts. The count below then
        // fails if two colours share a text, so together they prove one text per colour and one
        // colour per text.
        var byColour = labels.GroupBy(n => n.ColourNumber).ToDictionary(g => g.Key, g => g.Select(n => n.Label!.Text).Distinct().Single());
        Assert.Equal(byColour.Count, byColour.Values.Distinct().Count());
        if (kind == 7) Assert.All(byColour.Values, t => Assert.InRange(t[0], '\u0A13', '\u0A1B'));
    }

    [Theory]
    [InlineData("English", "en")]
    [InlineData("Russian", "ru")]
    [InlineData("Spanish", "es")]
    public void Letter_labels_are_letters_of_the_language_drawn_from_its_pool(string language, string code)
    {
        // The language is set on the device before the game starts, because the configuration's
        // language code follows from it.
        using var game = PlayHarness.StartOnBuiltAssets(device: d => d.SystemLanguage = language);
        var state = game.Run.State;
        var cache = game.Run.Cache;
        Assert.Equal(code, cache.Configuration.Shared.LanguageCode());
        game.LoadPage(3, mode: 1, kind: 6);
        game.Host.Step(2);

        var shown = game.Labels().Select(n => n.Label!.Text).Distinct().ToList();
        var alphabet = Texts.Common.LettersOf(code);
        Assert.NotEmpty(shown);
        Assert.All(shown, t => Assert.Contains(t, alphabet));
        // Drawn without replacement: what this page shows is out of the pool until the alphabet comes back.
        Assert.All(shown, t => Assert.DoesNotContain(t, state.LetterPool));
        // Letters left plus letters drawn must make up the whole alphabet. Above nine colours, one
        // colour takes no letter from the pool: with 26 letters, 10 colours draw 9 and leave 17,
        // the same as 9 colours do.
        Assert.Equal(alphabet.Length, state.LetterPool.Count + state.ColourCount - (state.ColourCount > 9 ? 1 : 0));
    }

    [Fact]
    public void Colouring_a_region_fades_its_label_out_and_large_labels_grow()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        game.LoadPage(1, mode: 1);
        // Gives the label time to reach its full size; measured earlier, its scale could still be
        // short of Size.
        game.Host.Step(45);
        // Takes a label with no delay before it shows, since a delayed one might not have appeared
        // yet.
        var label = game.Labels().First(n => n.ShowAfter == 0);
        float small = label.GameObject.LocalScale.X;
        Assert.Equal(label.Size, small, 3);
        var region = game.Regions().Single(r => r.Number == label.Number);
        game.PickBrush(region.ColourNumber);
        game.TapRegion(region);
        game.Host.Step(45);
        Assert.False(label.GetComponent<MeshRenderer>()!.Enabled);

        game.LoadPage(1, mode: 1, big: 1);
        // Parses the page's own list again, so the expected values come from the data and not from
        // the labels under test.
        var lines = RegionsText.Parse(state.CurrentPagePack!.Load<TextAsset>("nums-p")!.Text, false).Regions.ToDictionary(r => r.Number);
        Assert.All(game.Labels(), n =>
        {
            // A line with scale 1 gives 1 * 0.8 * 1.7 = 1.36. The large setting also takes the
            // form from SmallForm, and no label may belong to a line whose SmallFlag is set.
            Assert.Equal(lines[n.Number].Scale * 0.8f * 1.7f, n.Size, 4);
            Assert.Equal(lines[n.Number].SmallForm, n.Kind);
            Assert.Equal(0, lines[n.Number].SmallFlag);
        });
    }

    /// <summary>
    /// Both overloads return plain pairs that are compared exactly, which works as long as the mesh
    /// carries the atlas numbers unaltered.
    /// </summary>
    private static (float, float) Uv(GameObject quad) => (quad.GetComponent<MeshFilter>()!.Mesh!.Uv[0].X, quad.GetComponent<MeshFilter>()!.Mesh!.Uv[0].Y);
    private static (float, float) Uv(float[] entry) => (entry[0], entry[1]);

    /// <summary>
    /// Finds the digit by trying entries 0 to 9, and throws when none matches so that a wrong
    /// picture is not mistaken for a number.
    /// </summary>
    private static int DigitOf(GameObject part)
    {
        for (int d = 0; d <= 9; d++)
            if (Uv(part) == Uv(RegionNumberLabel.DigitEntry(d))) return d;
        throw new Xunit.Sdk.XunitException($"{part.Name} shows no digit");
    }
}
