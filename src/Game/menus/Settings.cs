using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The settings dialog, reached through the parental gate: age group, large interface, large
/// labels, saving a picture, music and sound levels, the promotion switch and rating where the
/// build allows them, the helps for small hands, and the about dialog. Half a second after it opens it may hand over to the
/// rating prompt.
/// </summary>
public sealed class Settings : DialogBase
{
    /// <summary>Seconds after opening at which the rating prompt is considered.</summary>
    public const float RateDelay = 0.5f;

    private const float ButtonAspect = 0.6953096f / 0.92807335f;

    public float Scale = 1;
    public float Dy, AddY;
    /// <summary>The in-game settings button, nudged while the dialog is open.</summary>
    public GameObject? BarButton;
    /// <summary>The rating check has not run yet for this opening.</summary>
    public bool RatingCheckPending = true;
    public float RateTimer;

    public override void MenuCreate()
    {
        bool small = Cache.Configuration.SmallLayout();
        Scale = small ? 1.13f : 1f;
        Dy = AddY = 0;
        if (small)
        {
            Dy += 0.3f;
            AddY += 0.6f;
            if (Cache.NotchedLayout)
            {
                Dy += 0.45f;
                AddY += 0.45f;
            }
        }
        var face = Toolkit.DialogFace(GameObject, Cache.Instance.MenuMaterial, RunState.DialogStyle.LongPanel.Width * Scale, RunState.DialogStyle.LongPanel.Height * Scale, 0.11765f, AddY + 1.612385f, 0);
        Toolkit.ShowAtlasEntry(face, DialogAtlas.dialog_long);

        int total = ButtonCount();
        int num = 0;
        void Add(SettingsButton.Type type, string name, int mode) =>
            BuildButton((int)type, Scale, name, ButtonPlace(++num, total), Cache.Instance.MenuMaterial2, null, mode);
        Add(SettingsButton.Type.Ages, "r1b1", 5);
        if (Cache.OffersLayoutChoice()) Add(SettingsButton.Type.GoSmall, "r1b2", 5);
        if (Cache.OffersLargeLabels()) Add(SettingsButton.Type.BigNum, "r1b3", 5);
        if (Cache.OffersScreenshot()) Add(SettingsButton.Type.Save, "r1b1", 10);
        Add(SettingsButton.Type.Music, "r1b4", 11);
        Add(SettingsButton.Type.Sound, "r2b1", 10);
        if (Edition.HasCrossPromotion()) Add(SettingsButton.Type.Advert, "r2b2", 10);
        if (Edition.HasRating()) Add(SettingsButton.Type.Rate, "r2b3", 11);
        Add(SettingsButton.Type.Helps, "helps", 5);
        Add(SettingsButton.Type.About, "r2b4", 5);

        var close = Toolkit.DialogButton(GameObject, "r0b1", 1.3f * Scale, 1.3f * Scale, Cache.Instance.MenuMaterial2, typeof(CloseButton),
            5.41f * Scale, -0.2f, (Dy + 4.3f) * Scale, 1.1f, 0.75f);
        Toolkit.ShowAtlasEntry(close, DialogAtlas.close);
        PlayBuilders.CrossPromotionStrip(GameObject, Scale, AddY, true);
    }

    public override void MenuUpdate()
    {
        if (BarButton != null) BarButton.SendMessage("Animate");
        else BarButton = GameObject.World.Find("settings-button");

        if (!Created) return;
        RateTimer += Time.DeltaTime;
        if (RateTimer > RateDelay && RatingCheckPending)
        {
            RatingCheckPending = false;
            // Counters carried over from a build for another store never bring the prompt into this one.
            if (Edition.HasRating() && Cache.Configuration.Shared.ShouldAskRating())
            {
                State.CloseDialogRequested = true;
                Toolkit.DialogBackdropOff();
                var prompt = Toolkit.OpenDialog(World, typeof(RatingDialog))?.GetComponent<RatingDialog>();
                if (prompt != null)
                {
                    prompt.Then = "settings";
                    prompt.PastGate = true;
                }
                Cache.Configuration.Shared.MarkPromptShown();
            }
        }
    }

    public override void MenuDestroy()
    {
    }

    /// <summary>How many buttons the dialog shows on this screen in this build.</summary>
    public int ButtonCount() =>
        (Cache.OffersLayoutChoice() ? 6 : 5) + (Cache.OffersLargeLabels() ? 1 : 0) + (Edition.HasCrossPromotion() ? 1 : 0) + (Cache.OffersScreenshot() ? 1 : 0) + (Edition.HasRating() ? 1 : 0);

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
    public float[] ButtonPlace(int num, int total)
    {
        float row1 = (Dy + 2.396f) * Scale, row2 = (Dy - 0.2f) * Scale;
        if (Columns.TryGetValue(total, out var columns))
        {
            if (num <= columns.row1.Length) return [Scale * columns.row1[num - 1], row1];
            int i = num - columns.row1.Length - 1;
            if (i < columns.row2.Length) return [Scale * columns.row2[i], row2];
        }
        // Fewer than five buttons: one row, evenly spread.
        if (total is > 0 and < 5) return [Scale * 3.75f * (num - (total + 1) / 2f), row1];
        return [0, 0];
    }

    /// <summary>One settings button; <paramref name="mset2"/> is not used.</summary>
    public void BuildButton(int type, float s, string name, float[] xyPos, Material? mset, Material? mset2, int mode)
    {
        float sizeX = s * 4 * 1.07f * 0.75f;
        var b = Toolkit.DialogButton(GameObject, name, sizeX, sizeX * ButtonAspect, mset, typeof(SettingsButton), xyPos[0], -0.2f, xyPos[1], 1.05f, 0.75f);
        Toolkit.ShowAtlasEntry(b, DialogAtlas.button_settings);
        var button = b.GetComponent<SettingsButton>()!;
        button.Kind = (SettingsButton.Type)type;
        button.Scale = s;
        button.Value = mode;
    }
}
