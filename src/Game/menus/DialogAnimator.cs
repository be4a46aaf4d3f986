using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The dialog's own animation on its root: it grows from nothing to full size in 0.5 s when it
/// opens, and on a close request (<see cref="RunState.CloseDialogRequested"/>) grows to double size in 0.5 s
/// while its widgets fade, then destroys the root. While it exists its "menu-exist" marker tells
/// other dialogs that one is on screen.
/// </summary>
public sealed class DialogAnimator : GameBehaviour
{
    /// <summary>How long opening and closing take.</summary>
    public const float AnimationTime = 0.5f;

    /// <summary>The opening animation has not started yet.</summary>
    public bool Emerging = true;
    /// <summary>The dialog is closing.</summary>
    public bool Closing;
    /// <summary>The opening animation has finished.</summary>
    public bool Created;
    public GameObject Target = null!;
    /// <summary>This dialog's "menu-exist" marker.</summary>
    public GameObject? Marker;
    public bool Moving;
    public float Timer;
    public Vector3 From, To;

    // While the dialog grows in, its widgets catch no taps; the backdrop keeps the taps made then,
    // and they go where they were aimed once the dialog has grown.
    private readonly List<MeshCollider> heldColliders = [];
    private readonly List<Vector2> heldTaps = [];

    protected override void Start()
    {
        Target = GameObject;
        Target.LocalScale = Vector3.Zero;
        var menu = GameObject.World.Find("menu");
        if (menu != null) Marker = new GameObject("menu-exist", menu);
    }

    protected override void Update()
    {
        if (!Moving)
        {
            if (Emerging)
            {
                Emerging = false;
                Moving = true;
                From = new Vector3(0, 0, 1);
                To = Vector3.One;
            }
            if (State.CloseDialogRequested)
            {
                State.CloseDialogRequested = false;
                Timer = 0;
                Closing = true;
                Moving = true;
                From = Vector3.One;
                To = new Vector3(2, 2, 1);
                StopTakingTaps(GameObject);
            }
            return;
        }

        Timer += Time.DeltaTime;
        float u = Math.Clamp(MathF.Sin(Timer * 1.5707964f * 2), 0f, 1f);
        Target.LocalScale = Slerp(From, To, u);
        if (Timer < AnimationTime) return;
        if (Closing)
        {
            GameObject.World.Destroy(GameObject);
            if (Marker != null) GameObject.World.Destroy(Marker);
        }
        else
        {
            Target.LocalScale = To;
            Created = true;
            TakeHeldTaps();
        }
        Moving = false;
    }

    /// <summary>
    /// From its build until it has grown in, the dialog's widgets catch no taps: a grown-up who taps
    /// where a key is about to be, on a machine slow enough that the key is still small, would
    /// otherwise miss it, or hit the one beside it.
    /// </summary>
    public void HoldTapsUntilOpen()
    {
        // Nothing of it shows before it starts to grow: on a slow machine a dialog drawn whole for
        // its first frame would be tapped before it begins to open.
        GameObject.LocalScale = Vector3.Zero;
        foreach (var collider in Colliders(GameObject))
        {
            if (!collider.Enabled) continue;
            collider.Enabled = false;
            heldColliders.Add(collider);
        }
    }

    /// <summary>A tap the backdrop took while the dialog grows in, at its screen point; it is served once the dialog has grown.</summary>
    public void HoldTap(Vector2 screen) => heldTaps.Add(screen);

    /// <summary>Whether the dialog is between its first frame and the end of its opening.</summary>
    public bool Opening => !Emerging && !Created && !Closing;

    private void TakeHeldTaps()
    {
        foreach (var collider in heldColliders)
            if (!collider.IsDestroyed) collider.Enabled = true;
        heldColliders.Clear();
        var camera = World.MainCamera;
        foreach (var screen in heldTaps)
        {
            if (camera == null || !World.Physics.Raycast(camera.ScreenPointToRay(screen), out var hit) || hit.GameObject.IsDestroyed) continue;
            hit.GameObject.SendMessage("OnDown");
            if (!hit.GameObject.IsDestroyed) hit.GameObject.SendMessage("OnUp");
        }
        heldTaps.Clear();
    }

    private static IEnumerable<MeshCollider> Colliders(GameObject root)
    {
        foreach (var component in root.Components)
            if (component is MeshCollider collider) yield return collider;
        foreach (var child in root.Children)
            foreach (var collider in Colliders(child)) yield return collider;
    }

    /// <summary>
    /// A closing dialog is no longer there for taps: as it grows and fades its widgets would
    /// otherwise cover the bar and the page, so every collider under it stops catching them and a
    /// tap reaches what the child sees behind it.
    /// </summary>
    public static void StopTakingTaps(GameObject root)
    {
        foreach (var collider in Colliders(root)) collider.Enabled = false;
    }

    /// <summary>
    /// Turns the direction of <paramref name="from"/> towards that of <paramref name="to"/> by the
    /// fraction <paramref name="u"/> of the angle between them, its length going linearly between theirs.
    /// </summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float u)
    {
        float lengthFrom = from.Length(), lengthTo = to.Length();
        float length = lengthFrom + (lengthTo - lengthFrom) * u;
        if (lengthFrom == 0 || lengthTo == 0) return Vector3.Lerp(from, to, u);
        var a = from / lengthFrom;
        var b = to / lengthTo;
        float cos = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(cos);
        if (angle < 1e-6f) return a * length;
        float sin = MathF.Sin(angle);
        var direction = a * (MathF.Sin((1 - u) * angle) / sin) + b * (MathF.Sin(u * angle) / sin);
        return Vector3.Normalize(direction) * length;
    }
}
