using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// What every dialog widget shares: it belongs to a dialog's <see cref="DialogAnimator"/> and, once
/// that dialog closes, fades out over 0.5 s, through <see cref="Fade"/>, and then rests until it
/// goes with the root.
/// </summary>
public abstract class MenuWidget : Clickable
{
    /// <summary>The dialog this widget belongs to.</summary>
    public DialogAnimator? Dialog;
    /// <summary>The widget is fading out.</summary>
    public bool Fading;
    public float FadeTimer;

    /// <summary>Whether the widget's dialog is still growing in or closing: presses then do nothing.</summary>
    protected bool DialogBusy => Dialog == null || Dialog.Emerging || Dialog.Closing;

    /// <summary>Advances the fade; true while it runs this frame.</summary>
    protected bool StepFade()
    {
        if (!Fading && Dialog != null && Dialog.Closing) Fading = true;
        if (!Fading) return false;
        FadeTimer += Time.DeltaTime;
        if (FadeTimer >= DialogAnimator.AnimationTime) return false;
        Fade(1 - 2 * FadeTimer);
        return true;
    }

    /// <summary>Shows the widget at the fraction <paramref name="k"/> of its opacity.</summary>
    protected abstract void Fade(float k);
}
