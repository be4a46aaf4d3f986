using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// Saves a picture of the page: once the settings dialog has gone, a camera-flash frame shows with
/// the shutter sound, and when that frame has gone too the screen is captured, with no dialog
/// and no cursor in it. Opened like a dialog; it closes itself.
/// </summary>
public sealed class Screenshot : GameBehaviour
{
    /// <summary>Seconds the flash frame stays before it closes.</summary>
    public const float FlashTime = 0.4f;

    public float Timer;
    /// <summary>The close request has been made.</summary>
    public bool CloseRequested;
    /// <summary>The flash frame has been built.</summary>
    public bool Created;

    protected override void Update()
    {
        if (!CloseRequested && Timer > FlashTime)
        {
            CloseRequested = true;
            State.CloseDialogRequested = true;
        }
        if (Created)
        {
            Timer += Time.DeltaTime;
            return;
        }
        DialogLifeCycle.BuildWhenAlone(this, ref Created, Build);
    }

    private void Build()
    {
        Toolkit.PlaySound(Run, Cache.Instance.ScreenshotSound, 1);
        State.ScreenshotRequested = true;
        float c = Cache.Configuration.SmallLayout() ? 1.3f : 1f;
        var frame = Toolkit.DialogFace(GameObject, Cache.Instance.MenuMaterial, c * RunState.DialogStyle.ScreenshotFrame.Width, c * RunState.DialogStyle.ScreenshotFrame.Height, 0, 0, 0);
        Toolkit.ShowAtlasEntry(frame, DialogAtlas.screenshot);
    }

    protected override void OnDestroy()
    {
        DialogLifeCycle.Release(this);
        // The frame and its backdrop are gone this frame, and the cursor hides while the flag is up.
        // Swept away with the scene before the flash ever showed, it takes no picture.
        if (Created) Application.SavePicture();
        State.ScreenshotRequested = false;
    }
}
