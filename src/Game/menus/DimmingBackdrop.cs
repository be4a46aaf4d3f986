using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The backdrop behind a dialog: it dims the game to 40 % black in 0.5 s as the dialog opens,
/// catches every tap that misses the dialog's buttons, closes the dialog on such a tap when
/// <see cref="TapClosesDialog"/> is set, and fades out and removes itself as the dialog closes.
/// While the dialog grows in it catches every tap and hands it to the dialog, to be served once open.
/// </summary>
public sealed class DimmingBackdrop : Clickable
{
    private static readonly Color Dimmed = new(0, 0, 0, 0.4f);
    private static readonly Color Clear = new(0, 0, 0, 0);

    public bool Emerging = true;
    public bool Fading;
    /// <summary>The dialog this backdrop dims for.</summary>
    public DialogAnimator? Dialog;
    public bool Moving;
    public float Timer;
    public Color From, To;
    /// <summary>A tap on the backdrop closes the dialog.</summary>
    public bool TapClosesDialog;

    private float aspectSeen;

    // The backdrop is sized for the window it is made in.
    protected override void Awake() => aspectSeen = Aspect;

    private float Aspect => Device.Height == 0 ? 0 : (float)Device.Width / Device.Height;

    protected override void Update()
    {
        Cover();
        if (Moving)
        {
            Timer += Time.DeltaTime;
            float u = Math.Clamp(Timer * 2, 0f, 1f);
            Toolkit.SetMeshColour(GameObject, Color.Lerp(From, To, u));
            if (Timer < DialogAnimator.AnimationTime) return;
            Moving = false;
            if (Fading) GameObject.World.Destroy(GameObject);
            return;
        }
        if (Emerging)
        {
            Emerging = false;
            Moving = true;
            From = Clear;
            To = Dimmed;
        }
        if (Dialog is { Closing: true } && !Fading)
        {
            DialogAnimator.StopTakingTaps(GameObject);
            Moving = true;
            Fading = true;
            Timer = 0;
            From = Dimmed;
            To = Clear;
        }
    }

    // The window may change shape while the dialog is open: the backdrop keeps covering the whole
    // view, so that no tap reaches the game beside it.
    private void Cover()
    {
        float aspect = Aspect;
        if (aspect == aspectSeen || aspect == 0) return;
        aspectSeen = aspect;
        GameObject.LocalScale = new System.Numerics.Vector3(2 * Toolkit.HalfViewWidth(World, 21.121803f), 2 * Toolkit.HalfViewHeight(World, 21.121803f), 1);
    }

    /// <summary>A tap beside the dialog: closes it when allowed, unless it is still growing in or already closing.</summary>
    public override void OnDown()
    {
        if (Dialog is { Opening: true })
        {
            Dialog.HoldTap(new System.Numerics.Vector2(Cache.PointerX(), Cache.PointerY()));
            return;
        }
        if (Emerging || Dialog == null || Dialog.Emerging || Dialog.Closing || !TapClosesDialog) return;
        Toolkit.PlaySound(Run, Cache.Instance.ButtonSound, 1);
        State.CloseDialogRequested = true;
    }
}
