/*
 * Starts the game once per system language and opens the gate, the about dialog and the rating
 * dialog in turn, asking each to close before the next is opened. The second theory argument is
 * the language's index into the Texts tables, and the labels found in each dialog are compared
 * with the entries at that index. AssertInside measures the labels of each dialog on the way.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

/// <summary>Every dialog with words shows them in the system's language, each label inside its dialog's face.</summary>
public sealed class DialogWordsTests
{
    [Theory]
    [InlineData("English", 0)]
    [InlineData("German", 1)]
    [InlineData("Spanish", 2)]
    [InlineData("Russian", 3)]
    [InlineData("French", 4)]
    public void The_gate_about_and_rating_dialogs_speak_the_language_and_keep_their_words_inside(string language, int lang)
    {
        using var game = PlayHarness.StartOnBuiltAssets(device: d => d.SystemLanguage = language);
        var state = game.Run.State;

        var gate = game.OpenGate();
        AssertInside(gate);
        Assert.Contains(Texts.Gate.Line1[lang], MenusGame.Texts(gate));
        state.CloseDialogRequested = true;

        var about = game.OpenShown<About>();
        AssertInside(about);
        var privacy = MenusGame.Texts(about.FindChild("privacy")!);
        // A language with an empty second privacy line must show one label, not an extra blank
        // one, so the expected list has one or two entries.
        Assert.Equal(Texts.Common.PrivacyLine2[lang] == "" ? [Texts.Common.PrivacyLine1[lang]] : [Texts.Common.PrivacyLine1[lang], Texts.Common.PrivacyLine2[lang]], privacy);
        Assert.Contains(Texts.Common.Close[lang], MenusGame.Texts(about));
        Assert.Contains(Texts.CrossPromotion.Colouring[lang], MenusGame.Texts(about));
        state.CloseDialogRequested = true;

        var rate = game.OpenShown<RatingDialog>();
        AssertInside(rate);
        var words = MenusGame.Texts(rate);
        string[] expected = [Texts.Rating.Line1[lang], Texts.Rating.Line2[lang], Texts.Rating.Remind[lang], Texts.Rating.Ok[lang], Texts.Rating.No[lang]];
        Assert.All(expected, w => Assert.Contains(w, words));
        // Only index 3 has a label with exactly this text.
        Assert.Equal(lang == 3, words.Contains("пожалуйста."));
    }

    // Each label of the dialog lies within the width of the dialog's face.
    private static void AssertInside(GameObject dialog)
    {
        var face = dialog.FindChild("bg")!;
        // Half the face's width plus a margin of 0.05: a face 4 wide allows labels to reach 2.05
        // from its centre.
        float half = face.LocalScale.X / 2 + 0.05f;
        foreach (var label in dialog.Children.Where(c => c.GetComponent<TextMesh>() != null))
        {
            var text = label.GetComponent<TextMesh>()!;
            // The scale may be negative on a mirrored label, and a width must stay positive.
            float width = text.Size.X * Math.Abs(label.LocalScale.X);
            // A MiddleLeft label is taken to run from its position towards lower X: at 1 with
            // width 2 its centre is 0 and it covers -1 to 1. Other anchors count as centred.
            float centre = text.Anchor == TextAnchor.MiddleLeft ? label.LocalPosition.X - width / 2 : label.LocalPosition.X;
            Assert.True(Math.Abs(centre - face.LocalPosition.X) + width / 2 <= half, $"'{text.Text}' is {width:0.00} wide at {label.LocalPosition.X:0.00}; the face is {2 * half:0.00}");
        }
    }
}
