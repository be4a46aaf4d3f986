/*
 * Carries out a tap on a settings button: OnDown picks the action from Kind, and the handlers that
 * need an argument read it from Value. Handlers write the choice to Cache.Configuration and then
 * raise flags on State, CloseDialogRequested and PageChangeRequested, instead of closing the
 * dialog or loading the page themselves. Music, sound, rating and privacy raise neither flag, so
 * their dialog stays open. A Kind without a case, such as Print, does nothing.
 */
using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class SettingsButton
{
    /// <summary>The button is tapped, clicked or pressed through the cursor.</summary>
    public override void OnDown()
    {
        // Nothing on a closing dialog takes a tap; a tile's lock also keeps it to one tap while open.
        if (Dialog is { Closing: true }) return;
        if (Kind == Type.GoPage)
        {
            GoPage();
            return;
        }
        switch (Kind)
        {
            case Type.Advert:
                // Start picks the icon from the current setting, so reopening the dialog is what
                // shows the toggled state.
                Cache.Configuration.ToggleCrossPromotion();
                CloseAndOpen("Settings");
                break;
            case Type.Rate:
                // This skips the parental gate that RateButton may go through, because the
                // settings dialog itself is reached through it.
                Toolkit.OpenUrl(Run, Toolkit.RatingUrl(Run), true);
                break;
            case Type.About:
                CloseAndOpen("About");
                break;
            case Type.Helps:
                CloseAndOpen("Helps");
                break;
            case Type.Save:
                CloseAndOpen("Screenshot");
                break;
            case Type.MenuMode:
                CloseAndOpen("SettingsMode");
                break;
            case Type.MenuNum:
                CloseAndOpen("SettingsNum");
                break;
            case Type.Num:
                ChooseLabelKind();
                break;
            case Type.Top:
                ChoosePlayMode();
                break;
            case Type.GoSmall:
                // The scene root sees the changed layout and builds the scene anew, dialog included.
                Cache.Configuration.SetSmallLayout(!Cache.Configuration.SmallLayout());
                break;
            case Type.BigNum:
                Cache.Configuration.SetLargeLabels(Cache.Configuration.LargeLabels() == 1 ? 0 : 1);
                ReloadPageAndClose();
                break;
            case Type.Ages:
                ToggleSmallKids();
                break;
            case Type.PalitraUndo:
                UndoColours();
                break;
            case Type.Music:
                Cache.Configuration.Shared.NextMusicLevel();
                // The dialog stays open here, so the icon Start stored in Picture is swapped in
                // place to show the new level.
                if (Picture != null) Toolkit.ShowAtlasEntry(Picture, Cache.Configuration.Shared.MusicIcon());
                break;
            case Type.Sound:
                Cache.Configuration.Shared.NextSoundLevel();
                if (Picture != null) Toolkit.ShowAtlasEntry(Picture, Cache.Configuration.Shared.SoundIcon());
                break;
            case Type.Privacy:
                Toolkit.OpenUrl(Run, Toolkit.PrivacyUrl(), true);
                break;
        }
    }

    private void GoPage()
    {
        if (Locked) return;
        // A page whose pack this build lacks would load as an empty page: the child stays where they are.
        string pack = PageLoader.PackFileName(Value);
        if (!File.Exists(Path.Combine(Device.AssetsPath, pack)))
        {
            Log.Warning("Page " + Value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not in this build (" + pack + " is missing)");
            return;
        }
        // Locking only after the pack is found leaves a tile with a missing pack free to be tapped
        // again.
        Locked = true;
        State.CloseDialogRequested = true;
        State.Page = Value;
        State.PageChangeRequested = true;
    }

    private void ChoosePlayMode()
    {
        // Choosing the mode already in use only closes the dialog, so the page is not reloaded for
        // nothing.
        if (Value != Cache.Configuration.PlayMode())
        {
            Cache.Configuration.SetPlayMode(Value);
            Cache.Instance.AppPack.ShowModeThumbnails(Value);
            State.PageChangeRequested = true;
        }
        State.CloseDialogRequested = true;
    }

    private void ChooseLabelKind()
    {
        if (Value != Cache.Configuration.LabelKind())
        {
            Cache.Configuration.SetLabelKind(Value);
            State.PageChangeRequested = true;
        }
        State.CloseDialogRequested = true;
    }

    private void ToggleSmallKids()
    {
        bool on = Cache.Configuration.YoungChildren() != 1;
        Cache.Configuration.SetYoungChildren(on ? 1 : 0);
        if (on)
        {
            // Turning the young mode on also forces large labels and a numbered play mode; turning
            // it off leaves both as they are. Mode 1 is among the three tiles PlayModeDialog
            // offers young children.
            Cache.Configuration.SetLargeLabels(1);
            if (!Cache.Configuration.IsNumberedMode())
            {
                Cache.Configuration.SetPlayMode(1);
                Cache.Instance.AppPack.ShowModeThumbnails(1);
            }
        }
        ReloadPageAndClose();
    }

    private void ReloadPageAndClose()
    {
        State.PageChangeRequested = true;
        State.CloseDialogRequested = true;
    }

    /// <summary>
    /// Takes a dialog's registered name, which can differ from its class: "SettingsMode" opens
    /// PlayModeDialog.
    /// </summary>
    private void CloseAndOpen(string dialog)
    {
        State.CloseDialogRequested = true;
        Toolkit.DialogBackdropOff();
        Toolkit.OpenDialog(World, dialog);
    }

    /// <summary>The colour editor's undo: the page's colour set loses every edited colour and the pots that change grow in again.</summary>
    private void UndoColours()
    {
        // The reset must come before the loop, since the pots compare themselves with the colours
        // it restores.
        Cache.Configuration.ResetEditedColours();
        // Play mode 3 counts its slots from the layout's free-slot table, the other modes from the
        // page's colours; a slot with no pot in the scene is skipped.
        int n = Cache.Configuration.PlayMode() == 3 ? (Cache.Configuration.SmallLayout() ? PaletteLayout.SmallFreeSlots.Length : PaletteLayout.FREE.Length) : State.ColourCount;
        for (int slot = 0; slot < n; slot++)
            World.Find("color" + slot)?.GetComponentInChildren<ColorPot>()?.RestartIfColourChanged();
        // The brush holds its own colour, so without this it would keep the edited one after the
        // undo.
        State.BrushColour = Cache.Configuration.SlotColour(State.SelectedPot);
        Cache.Configuration.Save();
        State.CloseDialogRequested = true;
        Toolkit.DialogBackdropOff();
    }
}
