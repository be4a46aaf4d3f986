using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// What every dialog widget shares: it belongs to a dialog's <see cref="DefaultMenu"/> and, once
/// that dialog closes, fades out over 0.5 s, through <see cref="Fade"/>, and then rests until it
/// goes with the root.
/// </summary>
public abstract class MenuWidget : GameBehaviour
{
    /// <summary>The dialog this widget belongs to.</summary>
    public DefaultMenu? menu;
    /// <summary>The widget is fading out.</summary>
    public bool delete;
    public float delete_timer;

    /// <summary>Taps and clicks reach the widget's operations only while the pointer drives the game.</summary>
    protected bool PointerDriven => gl.input is gl.Input.Mouse or gl.Input.Touch;

    /// <summary>Whether the widget's dialog is still growing in or closing: presses then do nothing.</summary>
    protected bool DialogBusy => menu == null || menu.emerge || menu.delete;

    /// <summary>Advances the fade; true while it runs this frame.</summary>
    protected bool StepFade()
    {
        if (!delete && menu != null && menu.delete) delete = true;
        if (!delete) return false;
        delete_timer += Time.deltaTime;
        if (delete_timer >= DefaultMenu.AnimationTime) return false;
        Fade(1 - 2 * delete_timer);
        return true;
    }

    /// <summary>Shows the widget at the fraction <paramref name="k"/> of its opacity.</summary>
    protected abstract void Fade(float k);
}
