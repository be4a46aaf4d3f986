using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Opens the store's rating page: at once when the prompt was reached through the gate, otherwise through it.</summary>
public sealed class RateButton : GameBehaviour
{
    public bool force_protect;

    protected override void OnPointerDown()
    {
        if (gl.input is gl.Input.Mouse or gl.Input.Touch) OnDown();
    }

    public void OnDown()
    {
        gl.delete_menu = true;
        if (force_protect) l.url_raw_open(Run, l.url_rate(Run), true);
        else l.url_protected_open(Run, l.url_rate(Run), true);
    }
}
