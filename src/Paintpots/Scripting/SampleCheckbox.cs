using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.Scripting;

/// <summary>The sample dialog's checkbox: a tap ticks or clears it.</summary>
public sealed class SampleCheckbox : GameBehaviour
{
    protected override void OnPointerDown()
    {
        if (gl.input is gl.Input.Mouse or gl.Input.Touch) OnDown();
    }

    public void OnDown()
    {
        var box = GetComponent<DefaultCheckbox>();
        if (box == null || box.menu == null || box.menu.emerge || box.menu.delete) return;
        box.show = !box.show;
        l.play(Run, cf.g.snd_button, 1);
    }
}
