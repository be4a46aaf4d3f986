using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class SettingsButton
{
    /// <summary>The button is tapped, clicked or pressed through the cursor.</summary>
    public void OnDown()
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
                cf.Configuration.ToggleCrossPromotion();
                CloseAndOpen("Settings");
                break;
            case Type.Rate:
                Toolkit.OpenUrl(Run, Toolkit.RatingUrl(Run), true);
                break;
            case Type.About:
                CloseAndOpen("About");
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
                cf.Configuration.SetSmallLayout(!cf.Configuration.SmallLayout());
                break;
            case Type.BigNum:
                cf.Configuration.SetLargeLabels(cf.Configuration.LargeLabels() == 1 ? 0 : 1);
                ReloadPageAndClose();
                break;
            case Type.Ages:
                ToggleSmallKids();
                break;
            case Type.PalitraUndo:
                UndoColours();
                break;
            case Type.Music:
                cf.Configuration.Shared.NextMusicLevel();
                if (Picture != null) Toolkit.ShowAtlasEntry(Picture, cf.Configuration.Shared.MusicIcon());
                break;
            case Type.Sound:
                cf.Configuration.Shared.NextSoundLevel();
                if (Picture != null) Toolkit.ShowAtlasEntry(Picture, cf.Configuration.Shared.SoundIcon());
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
        if (!File.Exists(Path.Combine(Device.assetsPath, pack)))
        {
            Log.Warning("Page " + Value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not in this build (" + pack + " is missing)");
            return;
        }
        Locked = true;
        gl.CloseDialogRequested = true;
        gl.Page = Value;
        gl.PageChangeRequested = true;
    }

    private void ChoosePlayMode()
    {
        if (Value != cf.Configuration.PlayMode())
        {
            cf.Configuration.SetPlayMode(Value);
            cf.Instance.AppPack.ShowModeThumbnails(Value);
            gl.PageChangeRequested = true;
        }
        gl.CloseDialogRequested = true;
    }

    private void ChooseLabelKind()
    {
        if (Value != cf.Configuration.LabelKind())
        {
            cf.Configuration.SetLabelKind(Value);
            gl.PageChangeRequested = true;
        }
        gl.CloseDialogRequested = true;
    }

    private void ToggleSmallKids()
    {
        bool on = cf.Configuration.YoungChildren() != 1;
        cf.Configuration.SetYoungChildren(on ? 1 : 0);
        if (on)
        {
            cf.Configuration.SetLargeLabels(1);
            if (!cf.Configuration.IsNumberedMode())
            {
                cf.Configuration.SetPlayMode(1);
                cf.Instance.AppPack.ShowModeThumbnails(1);
            }
        }
        ReloadPageAndClose();
    }

    private void ReloadPageAndClose()
    {
        gl.PageChangeRequested = true;
        gl.CloseDialogRequested = true;
    }

    private void CloseAndOpen(string dialog)
    {
        gl.CloseDialogRequested = true;
        Toolkit.DialogBackdropOff();
        Toolkit.OpenDialog(World, dialog);
    }

    /// <summary>The colour editor's undo: the page's colour set loses every edited colour and the pots that change grow in again.</summary>
    private void UndoColours()
    {
        cf.Configuration.ResetEditedColours();
        int n = cf.Configuration.PlayMode() == 3 ? (cf.Configuration.SmallLayout() ? PaletteLayout.SmallFreeSlots.Length : PaletteLayout.FREE.Length) : gl.ColourCount;
        for (int slot = 0; slot < n; slot++)
            World.Find("color" + slot)?.GetComponentInChildren<ColorPot>()?.RestartIfColourChanged();
        gl.BrushColour = cf.Configuration.SlotColour(gl.SelectedPot);
        cf.Configuration.Save();
        gl.CloseDialogRequested = true;
        Toolkit.DialogBackdropOff();
    }
}
