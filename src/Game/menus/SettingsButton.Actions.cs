using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class SettingsButton
{
    /// <summary>The button is tapped, clicked or pressed through the cursor.</summary>
    public void OnDown()
    {
        // Nothing on a closing dialog takes a tap; a tile's lock also keeps it to one tap while open.
        if (menu is { delete: true }) return;
        if (type == Type.GoPage)
        {
            GoPage();
            return;
        }
        switch (type)
        {
            case Type.Advert:
                cf.gg.change_ad();
                CloseAndOpen("Settings");
                break;
            case Type.Rate:
                l.url_raw_open(Run, l.url_rate(Run), true);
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
                cf.gg.small(!cf.gg.small());
                break;
            case Type.BigNum:
                cf.gg.big_nums(cf.gg.big_nums() == 1 ? 0 : 1);
                ReloadPageAndClose();
                break;
            case Type.Ages:
                ToggleSmallKids();
                break;
            case Type.PalitraUndo:
                UndoColours();
                break;
            case Type.Music:
                cf.gg.s.change_music();
                if (fg != null) l.uv_qremap(fg, cf.gg.s.tex_music());
                break;
            case Type.Sound:
                cf.gg.s.change_sound();
                if (fg != null) l.uv_qremap(fg, cf.gg.s.tex_sound());
                break;
            case Type.Privacy:
                l.url_raw_open(Run, l.url_privacy(), true);
                break;
        }
    }

    private void GoPage()
    {
        if (locking) return;
        // A page whose pack this build lacks would load as an empty page: the child stays where they are.
        string pack = PageLoader.PackFileName(mode);
        if (!File.Exists(Path.Combine(Device.assetsPath, pack)))
        {
            Log.Warning("Page " + mode.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not in this build (" + pack + " is missing)");
            return;
        }
        locking = true;
        gl.delete_menu = true;
        gl.page = mode;
        gl.nado_meniat_scenu = true;
    }

    private void ChoosePlayMode()
    {
        if (mode != cf.gg.mode())
        {
            cf.gg.mode(mode);
            cf.g.res.chmodetex(mode);
            gl.nado_meniat_scenu = true;
        }
        gl.delete_menu = true;
    }

    private void ChooseLabelKind()
    {
        if (mode != cf.gg.numbers_mode())
        {
            cf.gg.numbers_mode(mode);
            gl.nado_meniat_scenu = true;
        }
        gl.delete_menu = true;
    }

    private void ToggleSmallKids()
    {
        bool on = cf.gg.small_kids() != 1;
        cf.gg.small_kids(on ? 1 : 0);
        if (on)
        {
            cf.gg.big_nums(1);
            if (!cf.gg.is_vyn())
            {
                cf.gg.mode(1);
                cf.g.res.chmodetex(1);
            }
        }
        ReloadPageAndClose();
    }

    private void ReloadPageAndClose()
    {
        gl.nado_meniat_scenu = true;
        gl.delete_menu = true;
    }

    private void CloseAndOpen(string dialog)
    {
        gl.delete_menu = true;
        l.menu_bg_off();
        l.create_menu(World, dialog);
    }

    /// <summary>The colour editor's undo: the page's colour set loses every edited colour and the pots that change grow in again.</summary>
    private void UndoColours()
    {
        cf.gg.reset_custom_colors();
        int n = cf.gg.mode() == 3 ? (cf.gg.small() ? PaletteLayout.FREE_SMALL.Length : PaletteLayout.FREE.Length) : gl.colors_num;
        for (int slot = 0; slot < n; slot++)
            World.Find("color" + slot)?.GetComponentInChildren<ColorPot>()?.restart_if_color_changed();
        gl.color = cf.gg.get_custom_color(gl.color_selected);
        cf.gg.save();
        gl.delete_menu = true;
        l.menu_bg_off();
    }
}
