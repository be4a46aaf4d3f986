/*
 * Turns a mouse or touch press into a flipped box and a sound, unless its dialog is emerging or
 * closing.
 */
using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.Scripting;

/// <summary>The sample dialog's checkbox: a tap ticks or clears it.</summary>
public sealed class SampleCheckbox : GameBehaviour
{
    protected override void OnPointerDown()
    {
        if (State.InputMethod is RunState.Input.Mouse or RunState.Input.Touch) OnDown();
    }

    /// <summary>
    /// Checks no input method itself, so a direct call toggles under the remote too.
    /// </summary>
    public void OnDown()
    {
        var box = GetComponent<Checkbox>();
        if (box == null || box.Dialog == null || box.Dialog.Emerging || box.Dialog.Closing) return;
        box.Shown = !box.Shown;
        Toolkit.PlaySound(Run, Cache.Instance.ButtonSound, 1);
    }
}
