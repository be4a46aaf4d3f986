/*
 * Builds a static dialog once and then leaves it to its widgets. DialogBase.Update calls
 * MenuCreate when no other dialog shows, and MenuCreate lays out the face, icon, labels and
 * buttons. No state is kept here: each button carries its own target, set right after it is made
 * and read when it is pressed.
 */
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The about dialog: the app's icon, the family title, the edition's name, the version and build
/// of this program, the maker's line, a button to the privacy page and a close button. Closing it
/// goes back to the settings.
/// </summary>
public sealed class About : DialogBase
{
    /// <summary>The maker's line under the icon.</summary>
    public const string MakerLine = "Designed by Tarvelon";

    /// <summary>
    /// An exception here makes DialogLifeCycle destroy the half-built dialog and rethrow, so no
    /// clean-up is needed in this method.
    /// </summary>
    public override void MenuCreate()
    {
        // Sizes and offsets are multiplied by this factor, so the small layout enlarges the whole
        // dialog by 1.3 and keeps its proportions.
        float d = Cache.Configuration.SmallLayout() ? 1.3f : 1f;
        // Read once per build: labels already made keep their language until the dialog is opened
        // again.
        int lang = Cache.Configuration.Shared.Language();
        var face = Toolkit.DialogFace(GameObject, Cache.Instance.MenuMaterial, d * RunState.DialogStyle.Background.Width, d * RunState.DialogStyle.Background.Height, 0, 0, 0);
        Toolkit.ShowAtlasEntry(face, DialogAtlas.dialog);

        var icon = Toolkit.DialogButton(GameObject, "rate-bg", d * 7 * 0.35f, d * 7 * 0.35f, Cache.Instance.AppPack.RatingMaterial, typeof(CloseButton), 0, 0, 0.14f * d, 1, 1);
        // The icon is a close button too, so tapping it also leads to the settings.
        icon.GetComponent<CloseButton>()!.Then = "settings";
        Toolkit.ShowAtlasEntry(icon, RateAtlas.icon_free);

        float width = d * RunState.DialogStyle.Background.Width * 0.85f;
        MenuLabels.Fit(Toolkit.DialogLabel(GameObject, Texts.CrossPromotion.Colouring[lang], 0, 2.7f * d, 1.12f * d, RunState.DialogStyle.TextColour, RunState.DialogStyle.ShadowColour, 0, 0), width);
        MenuLabels.Fit(Toolkit.DialogLabel(GameObject, EditionTitle(Edition, lang), 0, 2.1f * d, 1.12f * d, RunState.DialogStyle.TextColour, RunState.DialogStyle.ShadowColour, 0, 0), width);
        Toolkit.DialogLabel(GameObject, Options.Version + " - " + Options.Commit, 0, 1.6f * d, 0.8f * d, RunState.DialogStyle.TextColour, RunState.DialogStyle.ShadowColour, 0, 0);
        Toolkit.DialogLabel(GameObject, MakerLine, 0, -1.3f * d, 0.8f * d, RunState.DialogStyle.TextColour, RunState.DialogStyle.ShadowColour, 0, 0);

        // Dividing by the first ratio gives this button the privacy button's height. With ratios
        // 0.5 and 0.25 and d = 1, it is 2.02 wide and 1.01 high, against 4.04 by 1.01.
        float closeX = 4.0416f * d * RunState.DialogStyle.ButtonStyle2.Ratio / RunState.DialogStyle.ButtonStyle1.Ratio;
        var close = Toolkit.DialogButton(GameObject, "close", closeX, RunState.DialogStyle.ButtonStyle1.Ratio * closeX, Cache.Instance.MenuMaterial2, typeof(CloseButton),
            0, -0.2f, -3.2f * d, 1.1f, 0.75f);
        close.GetComponent<CloseButton>()!.Then = "settings";
        Toolkit.ShowAtlasEntry(close, DialogAtlas.button_1_1);
        Toolkit.DialogLabel(close, Texts.Common.Close[lang], 0, 0, 0.7f * d, RunState.DialogStyle.Button2TextColour, RunState.DialogStyle.Button2ShadowColour, 1, 0);

        float privacyX = 4.0416f * d;
        var privacy = Toolkit.DialogButton(GameObject, "privacy", privacyX, privacyX * RunState.DialogStyle.ButtonStyle2.Ratio, Cache.Instance.MenuMaterial2, typeof(SettingsButton),
            0, -0.2f, -2.1f * d, 1.1f, 0.75f);
        privacy.GetComponent<SettingsButton>()!.Kind = SettingsButton.Type.Privacy;
        Toolkit.ShowAtlasEntry(privacy, DialogAtlas.button_2_2);
        // Languages whose text fits one line leave the second empty; that single label is then
        // centred.
        if (Texts.Common.PrivacyLine2[lang] == "")
        {
            Toolkit.DialogLabel(privacy, Texts.Common.PrivacyLine1[lang], 0, 0, 0.7f * d, RunState.DialogStyle.Button1TextColour, RunState.DialogStyle.Button1ShadowColour, 1, 0);
        }
        else
        {
            Toolkit.DialogLabel(privacy, Texts.Common.PrivacyLine1[lang], 0, -1.4f * d, 0.7f * d, RunState.DialogStyle.Button1TextColour, RunState.DialogStyle.Button1ShadowColour, 1, 0);
            Toolkit.DialogLabel(privacy, Texts.Common.PrivacyLine2[lang], 0, 1.4f * d, 0.7f * d, RunState.DialogStyle.Button1TextColour, RunState.DialogStyle.Button1ShadowColour, 1, 0);
        }
    }

    public override void MenuUpdate()
    {
    }

    public override void MenuDestroy()
    {
    }

    /// <summary>This edition's display name in the language.</summary>
    public static string EditionTitle(BuildQueries edition, int lang)
    {
        // Ids 0 to 9 index the translated titles; others, such as -1 or 10, fall back to the
        // edition's own title, which ignores lang.
        int id = edition.ProductId("none");
        return id is >= 0 and < 10 ? Texts.Common.Titles[0, lang, id] : edition.Title();
    }
}
