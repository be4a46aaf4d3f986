/*
 * Builds the helps dialog: a long panel, a heading, a checkbox with a text line for each help, and
 * a close button. MenuCreate does the work in one pass, and the update and destroy hooks are
 * empty. Each checkbox is handed its help and its size here; from then on HelpSwitch shows the
 * tick and stores each change itself.
 */
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The helps dialog, reached from the settings: one checkbox and line per help for small hands, in
/// two columns. Closing it goes back to the settings.
/// </summary>
[DialogName("Helps")]
public sealed class HelpsDialog : DialogBase
{
    /// <summary>
    /// HelpSwitch sizes its tick with the same ratio, so changing only one of them would leave tick
    /// and box with different proportions.
    /// </summary>
    private const float CheckAspect = 0.6953096f / 0.92807335f;

    public override void MenuCreate()
    {
        float d = Cache.Configuration.SmallLayout() ? 1.13f : 1f;
        int lang = Cache.Configuration.Shared.Language();
        var face = Toolkit.DialogFace(GameObject, Cache.Instance.MenuMaterial, RunState.DialogStyle.LongPanel.Width * d, RunState.DialogStyle.LongPanel.Height * d, 0.11765f, 1.612385f, 0);
        Toolkit.ShowAtlasEntry(face, DialogAtlas.dialog_long);
        Toolkit.DialogLabel(GameObject, Texts.Helps.Heading[lang], 0, 4.6f * d, 1.3f * d, RunState.DialogStyle.TextColour, RunState.DialogStyle.ShadowColour, 0, 0);

        var helps = Enum.GetValues<SharedSettings.Help>();
        // Rounds up, so an odd count puts the extra help on the left: seven helps give four and
        // three, and index 4 starts the right column at row 0.
        int perColumn = (helps.Length + 1) / 2;
        float lineWidth = 6.2f * d;
        // The index picks both the help and its text, so Texts.Helps.Lines must follow the order
        // of the enum's values.
        for (int i = 0; i < helps.Length; i++)
        {
            float columnX = (i < perColumn ? -7.4f : 0.7f) * d;
            float y = (3.1f - 1.45f * (i % perColumn)) * d;
            float size = 1.1f * d;
            var box = Toolkit.DialogButton(GameObject, "help" + ((int)helps[i]).ToString(System.Globalization.CultureInfo.InvariantCulture), size, size * CheckAspect,
                Cache.Instance.MenuMaterial2, typeof(HelpSwitch), columnX, -0.2f, y, 1.1f, 0.75f);
            var help = box.GetComponent<HelpSwitch>()!;
            // HelpSwitch.Start reads Kind and Size to build its tick, so both must be set before
            // it runs.
            help.Kind = helps[i];
            help.Size = size;
            // A label's x runs the other way from a button's on the turned dialog.
            MenuLabels.Fit(Toolkit.DialogLabel(GameObject, Texts.Helps.Lines[i][lang], -(columnX + 0.9f * d), y, 0.8f * d,
                RunState.DialogStyle.TextColour, RunState.DialogStyle.ShadowColour, 0, 1), lineWidth);
        }

        var close = Toolkit.DialogButton(GameObject, "close", 1.3f * d, 1.3f * d, Cache.Instance.MenuMaterial2, typeof(CloseButton),
            5.41f * d, -0.2f, 4.3f * d, 1.1f, 0.75f);
        close.GetComponent<CloseButton>()!.Then = "settings";
        Toolkit.ShowAtlasEntry(close, DialogAtlas.close);
    }

    public override void MenuUpdate()
    {
    }

    public override void MenuDestroy()
    {
    }
}
