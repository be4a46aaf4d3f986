using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The settings dialog, reached through the parental gate: age group, large interface, large
/// labels, saving a picture, music and sound levels, the promotion switch and rating where the
/// build allows them, and the about dialog. Half a second after it opens it may hand over to the
/// rating prompt.
/// </summary>
public sealed class Settings : BaseMenu
{
    /// <summary>Seconds after opening at which the rating prompt is considered.</summary>
    public const float RateDelay = 0.5f;

    private const float ButtonAspect = 0.6953096f / 0.92807335f;

    public float s = 1;
    public float dy, addy;
    /// <summary>The in-game settings button, nudged while the dialog is open.</summary>
    public GameObject? animate;
    /// <summary>The rating check has not run yet for this opening.</summary>
    public bool rate = true;
    public float rate_timer;

    public override void MenuCreate()
    {
        bool small = cf.gg.small();
        s = small ? 1.13f : 1f;
        dy = addy = 0;
        if (small)
        {
            dy += 0.3f;
            addy += 0.6f;
            if (cf.iphonex)
            {
                dy += 0.45f;
                addy += 0.45f;
            }
        }
        var face = l.menu_bg2(gameObject, cf.g.mat_menu, gl.def.dialog_long.xs * s, gl.def.dialog_long.ys * s, 0.11765f, addy + 1.612385f, 0);
        l.uv_qremap(face, a_menu.dialog_long);

        int total = get_total();
        int num = 0;
        void Add(SettingsButton.Type type, string name, int mode) =>
            create_mode((int)type, s, name, get_xy(++num, total), cf.g.mat_menu2, null, mode);
        Add(SettingsButton.Type.Ages, "r1b1", 5);
        if (cf.button_scale()) Add(SettingsButton.Type.GoSmall, "r1b2", 5);
        if (cf.button_numsize()) Add(SettingsButton.Type.BigNum, "r1b3", 5);
        if (cf.button_save()) Add(SettingsButton.Type.Save, "r1b1", 10);
        Add(SettingsButton.Type.Music, "r1b4", 11);
        Add(SettingsButton.Type.Sound, "r2b1", 10);
        if (set.AD()) Add(SettingsButton.Type.Advert, "r2b2", 10);
        if (set.RATE()) Add(SettingsButton.Type.Rate, "r2b3", 11);
        Add(SettingsButton.Type.About, "r2b4", 5);

        var close = l.menu_button3(gameObject, "r0b1", 1.3f * s, 1.3f * s, cf.g.mat_menu2, typeof(DefaultButtonClose),
            5.41f * s, -0.2f, (dy + 4.3f) * s, 1.1f, 0.75f);
        l.uv_qremap(close, a_menu.close);
        ll.create_ad(gameObject, s, addy, true);
    }

    public override void MenuUpdate()
    {
        if (animate != null) animate.SendMessage("Animate");
        else animate = gameObject.World.Find("settings-button");

        if (!created) return;
        rate_timer += Time.deltaTime;
        if (rate_timer > RateDelay && rate)
        {
            rate = false;
            // Counters carried over from a build for another store never bring the prompt into this one.
            if (set.RATE() && cf.gg.s.rate_show())
            {
                gl.delete_menu = true;
                l.menu_bg_off();
                var prompt = l.create_menu(World, typeof(Rate))?.GetComponent<Rate>();
                if (prompt != null)
                {
                    prompt.show = "settings";
                    prompt.force_protect = true;
                }
                cf.gg.s.rate_save();
            }
        }
    }

    public override void MenuDestroy()
    {
    }

    /// <summary>How many buttons the dialog shows on this screen in this build.</summary>
    public int get_total() =>
        (cf.button_scale() ? 5 : 4) + (cf.button_numsize() ? 1 : 0) + (set.AD() ? 1 : 0) + (cf.button_save() ? 1 : 0) + (set.RATE() ? 1 : 0);

    // The columns of the two rows for each number of buttons; row 1 takes the first slots.
    private static readonly Dictionary<int, (float[] row1, float[] row2)> Columns = new()
    {
        [5] = ([-3.75f, 0, 3.75f], [-1.875f, 1.875f]),
        [6] = ([-3.75f, 0, 3.75f], [-3.75f, 0, 3.75f]),
        [7] = ([-5.625f, -1.875f, 1.875f, 5.625f], [-3.75f, 0, 3.75f]),
        [8] = ([-5.625f, -1.875f, 1.875f, 5.625f], [-5.625f, -1.875f, 1.875f, 5.625f]),
        [9] = ([-6.75f, -3.375f, 0, 3.375f, 6.75f], [-5.0625f, -1.6875f, 1.6875f, 5.0625f]),
        [10] = ([-6.75f, -3.375f, 0, 3.375f, 6.75f], [-6.75f, -3.375f, 0, 3.375f, 6.75f]),
    };

    /// <summary>Where button <paramref name="num"/> (from 1) of <paramref name="total"/> sits: x and height on the dialog.</summary>
    public float[] get_xy(int num, int total)
    {
        float row1 = (dy + 2.396f) * s, row2 = (dy - 0.2f) * s;
        if (Columns.TryGetValue(total, out var columns))
        {
            if (num <= columns.row1.Length) return [s * columns.row1[num - 1], row1];
            int i = num - columns.row1.Length - 1;
            if (i < columns.row2.Length) return [s * columns.row2[i], row2];
        }
        // Fewer than five buttons: one row, evenly spread.
        if (total is > 0 and < 5) return [s * 3.75f * (num - (total + 1) / 2f), row1];
        return [0, 0];
    }

    /// <summary>One settings button; <paramref name="mset2"/> is not used.</summary>
    public void create_mode(int type, float s, string name, float[] xy_pos, Material? mset, Material? mset2, int mode)
    {
        float size_x = s * 4 * 1.07f * 0.75f;
        var b = l.menu_button3(gameObject, name, size_x, size_x * ButtonAspect, mset, typeof(SettingsButton), xy_pos[0], -0.2f, xy_pos[1], 1.05f, 0.75f);
        l.uv_qremap(b, a_menu.button_settings);
        var button = b.GetComponent<SettingsButton>()!;
        button.type = (SettingsButton.Type)type;
        button.s = s;
        button.mode = mode;
    }
}
