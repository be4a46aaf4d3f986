using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The action of every button of the settings dialogs, of the page tiles and mode buttons of the
/// pages menu and of the privacy button: what it does is its <see cref="type"/>, with
/// <see cref="mode"/> as argument. It draws its own icon when it starts; page tiles pulse.
/// </summary>
public sealed partial class SettingsButton : GameBehaviour
{
    /// <summary>What a button does when tapped.</summary>
    public enum Type
    {
        Advert = 0,
        Rate = 1,
        About = 2,
        Save = 3,
        Print = 4,
        MenuMode = 5,
        MenuNum = 6,
        Num = 7,
        Top = 8,
        GoSmall = 9,
        BigNum = 10,
        Ages = 11,
        Sound = 12,
        Music = 13,
        GoPage = 14,
        PalitraUndo = 15,
        Privacy = 18,
        MenuAch = 19,
        MenuUser = 20,
        MenuLead = 21,
    }

    private const float Pi = 3.1415927f;
    // The icons of the settings buttons keep the proportions of their atlas cell.
    private const float IconAspect = 0.6953096f / 0.92807335f;

    public Type type;
    /// <summary>The page of a tile, the play mode of a mode tile, the label kind of a kind tile.</summary>
    public int mode = 1;
    /// <summary>The owning dialog's scale, for the icon.</summary>
    public float s = 1;
    /// <summary>A page tile has been tapped; later taps do nothing.</summary>
    public bool locking;
    /// <summary>The changeable picture: a tile's coloured overlay, the level icon of music and sound.</summary>
    public GameObject? fg;
    public DefaultMenu? menu;

    public float timer;
    public float timer_speed = 1.3f;
    /// <summary>The overlay colour saved when a pulse starts.</summary>
    public Color color;
    /// <summary>A pulse is running.</summary>
    public bool page_effect;
    public float amp;

    protected override void Start()
    {
        menu = GetComponent<DefaultMenuButton>()?.menu;
        switch (type)
        {
            case Type.MenuMode:
                Icon(cf.g.mat_pages, 0.867f, 0.867f, ModeIcon(cf.gg.mode()));
                break;
            case Type.MenuNum:
                Icon(cf.g.mat_pages, 0.867f, 0.867f, NumIcon(cf.gg.numbers_mode()));
                break;
            default:
                if (SettingsIcon() is { } uv)
                {
                    var icon = Icon(cf.g.mat_settings, 1.02f * s, 1.02f * s * IconAspect, uv);
                    if (type is Type.Music or Type.Sound) fg = icon;
                }
                break;
        }
    }

    protected override void Update()
    {
        if (type != Type.GoPage) return;
        if (page_effect && menu is not { delete: true })
        {
            timer += Time.deltaTime * timer_speed;
            if (fg != null)
            {
                float alpha = Math.Clamp(color.a + amp * MathF.Sin(timer), 0f, 1f);
                l.chMeshColor(fg, new Color(color.r, color.g, color.b, alpha));
            }
            if (timer > Pi)
            {
                page_effect = false;
                if (fg != null) l.chMeshColor(fg, color);
            }
            timer_speed = 5f;
        }
        // The tile of the page being coloured keeps pulsing, as if the pointer rested on it.
        if (mode == cf.gg.get_page()) OnPointerOver();
    }

    protected override void OnPointerDown()
    {
        if (gl.input is gl.Input.Mouse or gl.Input.Touch) OnDown();
    }

    protected override void OnPointerOver()
    {
        if (gl.input is gl.Input.Mouse or gl.Input.Touch) OnOver();
    }

    /// <summary>The pointer or the cursor is over the button: a page tile starts a pulse.</summary>
    public void OnOver()
    {
        if (type != Type.GoPage) return;
        timer_speed = 2.2f;
        if (page_effect || fg == null) return;
        timer = 0;
        page_effect = true;
        color = l.getMeshColor(fg);
        amp = color.a < 0.5f ? 1f - color.a : -color.a;
    }

    private GameObject Icon(Material? mat, float size_x, float size_y, float[] uv)
    {
        var icon = l.menu_sprite3(gameObject, mat, size_x, size_y, 0, 0, 0, 1, 1, 0);
        l.uv_qremap(icon, uv);
        return icon;
    }

    private float[]? SettingsIcon() => type switch
    {
        Type.Save => a_settings.save,
        Type.Print => a_settings.print,
        Type.Rate => a_settings.rate,
        Type.About => a_settings.about,
        Type.Advert => cf.gg.show_ad() ? a_settings.advert_off : a_settings.advert_on,
        Type.Ages => cf.gg.small_kids() == 1 ? a_settings.ages_big : a_settings.ages_small,
        Type.BigNum => cf.gg.big_nums() == 1 ? a_settings.num_small : a_settings.num_big,
        Type.GoSmall => cf.gg.small() ? a_settings.go_small : a_settings.go_big,
        Type.Music => cf.gg.s.tex_music(),
        Type.Sound => cf.gg.s.tex_sound(),
        _ => null,
    };

    /// <summary>The pages menu's icon of a play mode.</summary>
    public static float[] ModeIcon(int mode) => mode switch
    {
        2 => a_pages.mode2,
        3 => a_pages.mode3,
        4 => a_pages.mode4,
        5 => a_pages.mode5,
        _ => a_pages.mode1,
    };

    /// <summary>The pages menu's icon of a label kind.</summary>
    public static float[] NumIcon(int kind) => kind switch
    {
        2 => a_pages.num2,
        3 => a_pages.num3,
        4 => a_pages.num4,
        5 => a_pages.num5,
        6 => a_pages.num6,
        7 => a_pages.num7,
        _ => a_pages.num1,
    };
}
