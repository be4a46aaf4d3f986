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
        var gl = game.Run.gl;

        var gate = game.OpenGate();
        AssertInside(gate);
        Assert.Contains(loc.kids_protect.text1[lang], MenusGame.Texts(gate));
        gl.delete_menu = true;

        var about = game.OpenShown<About>();
        AssertInside(about);
        var privacy = MenusGame.Texts(about.FindChild("privacy")!);
        Assert.Equal(loc.def.privacy2[lang] == "" ? [loc.def.privacy[lang]] : [loc.def.privacy[lang], loc.def.privacy2[lang]], privacy);
        Assert.Contains(loc.def.close[lang], MenusGame.Texts(about));
        Assert.Contains(loc.admenu.vyn[lang], MenusGame.Texts(about));
        gl.delete_menu = true;

        var rate = game.OpenShown<Rate>();
        AssertInside(rate);
        var words = MenusGame.Texts(rate);
        string[] expected = [loc.rate.text1[lang], loc.rate.text2[lang], loc.rate.remind[lang], loc.rate.ok[lang], loc.rate.no[lang]];
        Assert.All(expected, w => Assert.Contains(w, words));
        Assert.Equal(lang == 3, words.Contains("пожалуйста."));
    }

    // Each label of the dialog lies within the width of the dialog's face.
    private static void AssertInside(GameObject dialog)
    {
        var face = dialog.FindChild("bg")!;
        float half = face.LocalScale.X / 2 + 0.05f;
        foreach (var label in dialog.Children.Where(c => c.GetComponent<TextMesh>() != null))
        {
            var text = label.GetComponent<TextMesh>()!;
            float width = text.Size.X * Math.Abs(label.LocalScale.X);
            float centre = text.anchor == TextAnchor.MiddleLeft ? label.LocalPosition.X - width / 2 : label.LocalPosition.X;
            Assert.True(Math.Abs(centre - face.LocalPosition.X) + width / 2 <= half, $"'{text.text}' is {width:0.00} wide at {label.LocalPosition.X:0.00}; the face is {2 * half:0.00}");
        }
    }
}
