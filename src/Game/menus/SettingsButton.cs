using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The action of every button of the settings dialogs, of the page tiles and mode buttons of the
/// pages menu and of the privacy button: what it does is its <see cref="Kind"/>, with
/// <see cref="Value"/> as argument. It draws its own icon when it starts; page tiles pulse.
/// </summary>
public sealed partial class SettingsButton : Clickable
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
        Helps = 22,
    }

    private const float Pi = 3.1415927f;
    /// <summary>Pulses a tile plays while it is pointed at (or is the current page's) before it rests.</summary>
    public const int PulsesInARow = 3;
    // The icons of the settings buttons keep the proportions of their atlas cell.
    private const float IconAspect = 0.6953096f / 0.92807335f;

    public Type Kind;
    /// <summary>The page of a tile, the play mode of a mode tile, the label kind of a kind tile.</summary>
    public int Value = 1;
    /// <summary>The owning dialog's scale, for the icon.</summary>
    public float Scale = 1;
    /// <summary>A page tile has been tapped; later taps do nothing.</summary>
    public bool Locked;
    /// <summary>The changeable picture: a tile's coloured overlay, the level icon of music and sound.</summary>
    public GameObject? Picture;
    public DialogAnimator? Dialog;

    public float Timer;
    public float TimerSpeed = 1.3f;
    /// <summary>The overlay colour saved when a pulse starts.</summary>
    public Color Colour;
    /// <summary>A pulse is running.</summary>
    public bool Pulsing;
    public float Amplitude;

    private RequestStream pointedAt;

    protected override void Start()
    {
        Dialog = GetComponent<DialogButtonEffect>()?.Dialog;
        switch (Kind)
        {
            case Type.MenuMode:
                Icon(Cache.Instance.PagesMaterial, 0.867f, 0.867f, ModeIcon(Cache.Configuration.PlayMode()));
                break;
            case Type.MenuNum:
                Icon(Cache.Instance.PagesMaterial, 0.867f, 0.867f, NumIcon(Cache.Configuration.LabelKind()));
                break;
            case Type.Helps:
                Icon(Cache.Instance.MenuMaterial3, 0.55f * Scale, 0.55f * Scale * IconAspect, DialogAtlas.set_checked);
                break;
            default:
                if (SettingsIcon() is { } uv)
                {
                    var icon = Icon(Cache.Instance.SettingsMaterial, 1.02f * Scale, 1.02f * Scale * IconAspect, uv);
                    if (Kind is Type.Music or Type.Sound) Picture = icon;
                }
                break;
        }
    }

    protected override void Update()
    {
        if (Kind != Type.GoPage) return;
        if (Pulsing && Dialog is not { Closing: true })
        {
            Timer += Time.DeltaTime * TimerSpeed;
            if (Picture != null)
            {
                float alpha = Math.Clamp(Colour.A + Amplitude * MathF.Sin(Timer), 0f, 1f);
                Toolkit.SetMeshColour(Picture, new Color(Colour.R, Colour.G, Colour.B, alpha));
            }
            if (Timer > Pi)
            {
                Pulsing = false;
                if (Picture != null) Toolkit.SetMeshColour(Picture, Colour);
            }
            TimerSpeed = 5f;
        }
        // The tile of the page being coloured pulses as if the pointer rested on it.
        if (Value == Cache.Configuration.PageId()) OnPointerOver();
    }

    /// <summary>
    /// The pointer or the cursor is over the button: a page tile starts a pulse, unless it has
    /// played its pulses for this stay of the pointer.
    /// </summary>
    public override void OnOver()
    {
        if (Kind != Type.GoPage) return;
        TimerSpeed = 2.2f;
        if (Picture == null || !pointedAt.Starts(Time.Elapsed, Pulsing, PulsesInARow)) return;
        Timer = 0;
        Pulsing = true;
        Colour = Toolkit.MeshColour(Picture);
        Amplitude = Colour.A < 0.5f ? 1f - Colour.A : -Colour.A;
    }

    private GameObject Icon(Material? mat, float sizeX, float sizeY, float[] uv)
    {
        var icon = Toolkit.NamedDialogPicture(GameObject, mat, sizeX, sizeY, 0, 0, 0, 1, 1, 0);
        Toolkit.ShowAtlasEntry(icon, uv);
        return icon;
    }

    private float[]? SettingsIcon() => Kind switch
    {
        Type.Save => SettingsAtlas.save,
        Type.Print => SettingsAtlas.print,
        Type.Rate => SettingsAtlas.rate,
        Type.About => SettingsAtlas.about,
        Type.Advert => Cache.Configuration.ShowsCrossPromotion() ? SettingsAtlas.advert_off : SettingsAtlas.advert_on,
        Type.Ages => Cache.Configuration.YoungChildren() == 1 ? SettingsAtlas.ages_big : SettingsAtlas.ages_small,
        Type.BigNum => Cache.Configuration.LargeLabels() == 1 ? SettingsAtlas.num_small : SettingsAtlas.num_big,
        Type.GoSmall => Cache.Configuration.SmallLayout() ? SettingsAtlas.go_small : SettingsAtlas.go_big,
        Type.Music => Cache.Configuration.Shared.MusicIcon(),
        Type.Sound => Cache.Configuration.Shared.SoundIcon(),
        _ => null,
    };

    /// <summary>The pages menu's icon of a play mode.</summary>
    public static float[] ModeIcon(int mode) => mode switch
    {
        2 => PagesAtlas.mode2,
        3 => PagesAtlas.mode3,
        4 => PagesAtlas.mode4,
        5 => PagesAtlas.mode5,
        _ => PagesAtlas.mode1,
    };

    /// <summary>The pages menu's icon of a label kind.</summary>
    public static float[] NumIcon(int kind) => kind switch
    {
        2 => PagesAtlas.num2,
        3 => PagesAtlas.num3,
        4 => PagesAtlas.num4,
        5 => PagesAtlas.num5,
        6 => PagesAtlas.num6,
        7 => PagesAtlas.num7,
        _ => PagesAtlas.num1,
    };
}
