using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// One checkbox of the helps dialog: its tick shows whether <see cref="Kind"/> is on, and a tap
/// flips it and keeps the choice at once.
/// </summary>
public sealed class HelpSwitch : Clickable
{
    private const float CheckAspect = 0.6953096f / 0.92807335f;

    public SharedSettings.Help Kind;
    /// <summary>The checkbox's width in the dialog's units, for its tick.</summary>
    public float Size = 1;
    public GameObject? Tick;
    public DialogAnimator? Dialog;

    protected override void Start()
    {
        Dialog = GetComponent<DialogButtonEffect>()?.Dialog;
        Toolkit.ShowAtlasEntry(GameObject, DialogAtlas.set_empty);
        Tick = Toolkit.NamedDialogPicture(GameObject, Cache.Instance.MenuMaterial3, Size * 1.02f, Size * CheckAspect * 1.02f, 0, 0, 0, 1, 1, 0);
        Toolkit.ShowAtlasEntry(Tick, DialogAtlas.set_checked);
        Tick.SetActive(Cache.Configuration.Shared.IsOn(Kind));
    }

    /// <summary>A tap: the help is switched the other way and the store keeps it.</summary>
    public override void OnDown()
    {
        if (Dialog is { Closing: true }) return;
        var shared = Cache.Configuration.Shared;
        bool on = !shared.IsOn(Kind);
        shared.Set(Kind, on);
        Tick?.SetActive(on);
        Toolkit.PlaySound(Run, Cache.Instance.ButtonSound, 0.95f);
        Cache.Configuration.Save();
        // The marks are drawn when the page and its pots are built.
        if (Kind == SharedSettings.Help.ShapeMarks) State.PageChangeRequested = true;
    }
}
