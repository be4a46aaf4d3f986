using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A dialog's life cycle. Every frame: the back key asks the open dialog to close; then
/// <see cref="MenuUpdate"/>; then, once no other dialog is on screen, the dialog builds itself
/// with <see cref="MenuCreate"/>, once. When its object goes, <see cref="MenuDestroy"/> runs.
/// </summary>
public abstract class BaseMenu : GameBehaviour
{
    /// <summary>The dialog has been built.</summary>
    public bool created;

    /// <summary>Builds the dialog's content; runs once, when no other dialog is on screen.</summary>
    public abstract void MenuCreate();

    /// <summary>Per-frame work, from the frame the dialog is opened, built or not.</summary>
    public abstract void MenuUpdate();

    /// <summary>Work when the dialog object is destroyed.</summary>
    public abstract void MenuDestroy();

    protected sealed override void Update()
    {
        if (Input.backKeyDown)
        {
            gl.delete_menu = true;
            l.menu_bg_off();
        }
        MenuUpdate();
        if (!created && !AnotherDialogShows(gameObject))
        {
            created = true;
            gl.lock_back = true;
            MenuCreate();
        }
    }

    protected sealed override void OnDestroy()
    {
        gl.lock_back = false;
        MenuDestroy();
    }

    /// <summary>
    /// Whether another dialog is on screen: its "menu-exist" marker, or a dialog built but not yet
    /// showing its marker (it makes the marker in the frame after it is built), so that two dialogs
    /// waiting together never build in the same frame. Dialogs that build themselves without this
    /// base (the rating prompt, the picture flash) carry a <see cref="DefaultMenu"/> once built, so
    /// they count too, and use the same test before they build.
    /// </summary>
    public static bool AnotherDialogShows(GameObject self)
    {
        var world = self.World;
        if (world.Find("menu-exist") != null) return true;
        foreach (var other in world.ComponentsOf<BaseMenu>())
            if (other.gameObject != self && other.created && !other.IsDestroyed) return true;
        foreach (var face in world.ComponentsOf<DefaultMenu>())
            if (face.gameObject != self && !face.IsDestroyed) return true;
        return false;
    }
}
