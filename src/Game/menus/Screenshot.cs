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

    public float timer;
    /// <summary>The close request has been made.</summary>
    public bool dest;
    /// <summary>The flash frame has been built.</summary>
    public bool created;

    protected override void Update()
    {
        if (!dest && timer > FlashTime)
        {
            dest = true;
            gl.delete_menu = true;
        }
        if (created)
        {
            timer += Time.deltaTime;
            return;
        }
        DialogLifeCycle.BuildWhenAlone(this, ref created, Build);
    }

    private void Build()
    {
        l.play(Run, cf.g.snd_screenshot, 1);
        gl.screenshot = true;
        float c = cf.gg.small() ? 1.3f : 1f;
        var frame = l.menu_bg2(gameObject, cf.g.mat_menu, c * gl.def.screenshot.xs, c * gl.def.screenshot.ys, 0, 0, 0);
        l.uv_qremap(frame, a_menu.screenshot);
    }

    protected override void OnDestroy()
    {
        DialogLifeCycle.Release(this);
        // The frame and its backdrop are gone this frame, and the cursor hides while the flag is up.
        // Swept away with the scene before the flash ever showed, it takes no picture.
        if (created) Application.SavePicture();
        gl.screenshot = false;
    }
}
