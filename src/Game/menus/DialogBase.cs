using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A dialog's life cycle. Every frame: the back key asks the open dialog to close; then
/// <see cref="MenuUpdate"/>; then, once no other dialog is on screen, the dialog builds itself
/// with <see cref="MenuCreate"/>, once. When its object goes, <see cref="MenuDestroy"/> runs.
/// </summary>
public abstract class DialogBase : GameBehaviour
{
    /// <summary>The dialog has been built.</summary>
    public bool Created;

    /// <summary>Builds the dialog's content; runs once, when no other dialog is on screen.</summary>
    public abstract void MenuCreate();

    /// <summary>Per-frame work, from the frame the dialog is opened, built or not.</summary>
    public abstract void MenuUpdate();

    /// <summary>Work when the dialog object is destroyed.</summary>
    public abstract void MenuDestroy();

    protected sealed override void Update()
    {
        DialogLifeCycle.CloseOnBackKey(this);
        MenuUpdate();
        DialogLifeCycle.BuildWhenAlone(this, ref Created, MenuCreate);
    }

    protected sealed override void OnDestroy()
    {
        DialogLifeCycle.Release(this);
        MenuDestroy();
    }
}
