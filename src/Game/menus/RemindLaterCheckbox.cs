using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The "Remind me later" checkbox of the rating prompt: its tick is the shared <c>MayAskRating</c>.</summary>
public sealed class RemindLaterCheckbox : Clickable
{
    private const float CheckAspect = 0.6953096f / 0.92807335f;

    /// <summary>0: the "Remind me later" checkbox, the only kind made.</summary>
    public float Kind;
    public int Value = 1;
    public float Scale = 1;
    /// <summary>The tick.</summary>
    public GameObject? Tick;
    public DialogAnimator? Dialog;

    protected override void Start()
    {
        Dialog = GetComponent<DialogButtonEffect>()?.Dialog;
        if (Kind != 0) return;
        Toolkit.ShowAtlasEntry(GameObject, DialogAtlas.set_empty);
        Tick = Toolkit.NamedDialogPicture(GameObject, Cache.Instance.MenuMaterial3, 1.32f * Scale * 1.02f, 1.32f * Scale * CheckAspect * 1.02f, 0, 0, 0, 1, 1, 0);
        Toolkit.ShowAtlasEntry(Tick, DialogAtlas.set_checked);
        Tick.SetActive(Cache.Configuration.Shared.MayAskRating != 0);
    }

    public override void OnDown()
    {
        if (Dialog is { Closing: true } || Kind != 0) return;
        bool later = Cache.Configuration.Shared.MayAskRating != 1;
        Cache.Configuration.Shared.MayAskRating = later ? 1 : 0;
        Tick?.SetActive(later);
    }
}
