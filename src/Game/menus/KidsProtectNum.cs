using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>A key of the parental gate: takes one tap, turns green when right, and moves the gate on.</summary>
public sealed class KidsProtectNum : GameBehaviour
{
    private const float GreenTime = 0.3f;

    public int num;
    /// <summary>The key has been tapped; it takes one tap only.</summary>
    public bool clicked;
    public bool green;
    public float green_timer;
    public DefaultMenu? menu;
    public KidsProtect2? kp;

    protected override void Start()
    {
        menu = GetComponent<DefaultMenuButton>()?.menu;
        kp = gameObject.Parent?.GetComponent<KidsProtect2>();
    }

    protected override void Update()
    {
        if (!green) return;
        green_timer += Time.deltaTime;
        float b;
        if (green_timer < GreenTime) b = 1 - green_timer / GreenTime;
        else
        {
            green = false;
            b = 0;
        }
        l.chMeshColor(gameObject, new Color(b, 1, b, 1));
    }

    protected override void OnPointerDown()
    {
        if (gl.input is gl.Input.Mouse or gl.Input.Touch) OnDown();
    }

    public void OnDown()
    {
        // A tap before the gate has finished appearing does not use the key up; once the gate is
        // passed or failed it takes no more taps while it fades, right or wrong.
        if (clicked || menu is not { created: true, delete: false } || kp == null || kp.Finished) return;
        clicked = true;
        switch (GateRules.Judge(kp.pos, num, kp.num1, kp.num2, kp.num3))
        {
            case GateAnswer.Next:
                kp.pos++;
                green = true;
                break;
            case GateAnswer.Passed:
                kp.pos = 4;
                green = true;
                Close();
                if (gl.url == "settings") l.create_menu(World, typeof(Settings));
                else l.url_raw_open(Run, gl.url, gl.url_rate);
                break;
            default:
                Close();
                string? next = GateRules.AfterWrong(kp.step, kp.prev_menu);
                if (next == nameof(KidsProtect2))
                {
                    gl.kids_protect_attempt = kp.step + 1;
                    var fresh = l.create_menu(World, typeof(KidsProtect2))?.GetComponent<KidsProtect2>();
                    if (fresh != null) fresh.prev_menu = kp.prev_menu;
                }
                else if (next != null)
                {
                    l.create_menu(World, next);
                }
                break;
        }
    }

    private void Close()
    {
        kp!.Finished = true;
        gl.delete_menu = true;
        l.menu_bg_off();
    }
}
