using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The life cycle every dialog shares, the ones built on <see cref="DialogBase"/> and the colour
/// editor, the rating prompt and the picture flash alike: the back key asks the open dialog to
/// close; a dialog builds once, alone, when no other dialog is on screen; from its build until its
/// object goes it holds the back key, so that the key closes it instead of quitting.
/// </summary>
public static class DialogLifeCycle
{
    /// <summary>Every frame of a dialog: the back key asks the open dialog to close.</summary>
    public static void CloseOnBackKey(GameBehaviour dialog)
    {
        if (!dialog.GameObject.World.Input.BackKeyDown) return;
        dialog.State.CloseDialogRequested = true;
        Toolkit.DialogBackdropOff();
    }

    /// <summary>
    /// Builds the dialog with <paramref name="build"/> once no other dialog is on screen; true in
    /// the frame it builds. A build that throws is torn down, its backdrop with it, before the
    /// fault goes on to the failure policy: a dialog that never showed must not keep the next one
    /// waiting or the back key held.
    /// </summary>
    public static bool BuildWhenAlone(GameBehaviour dialog, ref bool created, Action build)
    {
        if (created || AnotherDialogShows(dialog.GameObject)) return false;
        created = true;
        dialog.State.BackKeyHeld = true;
        try
        {
            build();
            dialog.GetComponent<DialogAnimator>()?.HoldTapsUntilOpen();
        }
        catch
        {
            TearDown(dialog.GameObject);
            throw;
        }
        return true;
    }

    /// <summary>When the dialog's object goes: the back key is free again.</summary>
    public static void Release(GameBehaviour dialog) => dialog.State.BackKeyHeld = false;

    /// <summary>
    /// Whether another dialog is on screen: its "menu-exist" marker, or a dialog built but not yet
    /// showing its marker (it makes the marker in the frame after it is built), so that two dialogs
    /// waiting together never build in the same frame. Every dialog carries a
    /// <see cref="DialogAnimator"/> once built, so the ones not built on <see cref="DialogBase"/> count too.
    /// A dialog being destroyed no longer counts.
    /// </summary>
    public static bool AnotherDialogShows(GameObject self)
    {
        var world = self.World;
        if (world.Find("menu-exist") != null) return true;
        foreach (var other in world.ComponentsOf<DialogBase>())
            if (other.GameObject != self && other.Created && !other.GameObject.IsDestroyRequested) return true;
        foreach (var face in world.ComponentsOf<DialogAnimator>())
            if (face.GameObject != self && !face.GameObject.IsDestroyRequested) return true;
        return false;
    }

    private static void TearDown(GameObject root)
    {
        var world = root.World;
        var face = root.GetComponent<DialogAnimator>();
        foreach (var backdrop in world.ComponentsOf<DimmingBackdrop>().ToArray())
            if (face != null && backdrop.Dialog == face) world.Destroy(backdrop.GameObject);
        world.Destroy(root);
        Log.Warning($"The dialog {root.Name} could not be built; it is closed.");
    }
}
