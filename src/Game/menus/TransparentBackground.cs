using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The backdrop behind a dialog: it dims the game to 40 % black in 0.5 s as the dialog opens,
/// catches every tap that misses the dialog's buttons, closes the dialog on such a tap when
/// <see cref="click_to_exit"/> is set, and fades out and removes itself as the dialog closes.
/// While the dialog grows in it catches every tap and hands it to the dialog, to be served once open.
/// </summary>
public sealed class TransparentBackground : GameBehaviour
{
    private static readonly Color Dimmed = new(0, 0, 0, 0.4f);
    private static readonly Color Clear = new(0, 0, 0, 0);

    public bool emerge = true;
    public bool delete;
    /// <summary>The dialog this backdrop dims for.</summary>
    public DefaultMenu? menu;
    public bool lerp;
    public float timer;
    public Color lerpc1, lerpc2;
    /// <summary>A tap on the backdrop closes the dialog.</summary>
    public bool click_to_exit;

    private float aspectSeen;

    // The backdrop is sized for the window it is made in.
    protected override void Awake() => aspectSeen = Aspect;

    private float Aspect => Device.height == 0 ? 0 : (float)Device.width / Device.height;

    protected override void Update()
    {
        Cover();
        if (lerp)
        {
            timer += Time.deltaTime;
            float u = Math.Clamp(timer * 2, 0f, 1f);
            l.chMeshColor(gameObject, Color.Lerp(lerpc1, lerpc2, u));
            if (timer < DefaultMenu.AnimationTime) return;
            lerp = false;
            if (delete) gameObject.World.Destroy(gameObject);
            return;
        }
        if (emerge)
        {
            emerge = false;
            lerp = true;
            lerpc1 = Clear;
            lerpc2 = Dimmed;
        }
        if (menu is { delete: true } && !delete)
        {
            DefaultMenu.StopTakingTaps(gameObject);
            lerp = true;
            delete = true;
            timer = 0;
            lerpc1 = Dimmed;
            lerpc2 = Clear;
        }
    }

    // The window may change shape while the dialog is open: the backdrop keeps covering the whole
    // view, so that no tap reaches the game beside it.
    private void Cover()
    {
        float aspect = Aspect;
        if (aspect == aspectSeen || aspect == 0) return;
        aspectSeen = aspect;
        gameObject.LocalScale = new System.Numerics.Vector3(2 * l.get_x_coord(World, 21.121803f), 2 * l.get_y_coord(World, 21.121803f), 1);
    }

    protected override void OnPointerDown()
    {
        if (gl.input is gl.Input.Mouse or gl.Input.Touch) OnDown();
    }

    /// <summary>A tap beside the dialog: closes it when allowed, unless it is still growing in or already closing.</summary>
    public void OnDown()
    {
        if (menu is { Opening: true })
        {
            menu.HoldTap(new System.Numerics.Vector2(cf.mouse_x(), cf.mouse_y()));
            return;
        }
        if (emerge || menu == null || menu.emerge || menu.delete || !click_to_exit) return;
        l.play(Run, cf.g.snd_button, 1);
        gl.delete_menu = true;
    }
}
