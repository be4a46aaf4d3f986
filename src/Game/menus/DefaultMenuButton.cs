using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The framework's side of a dialog button: it rests at opacity <see cref="alfa"/>, springs back to
/// its resting size within <see cref="ef_time"/> after an action enlarged it, clicks when pressed
/// and fades out as the dialog closes. The button's action component does the work.
/// </summary>
public sealed class DefaultMenuButton : MenuWidget
{
    public float big = 1.1f;
    public float small = 1f;
    public float scale_speed;
    public GameObject t = null!;
    /// <summary>The opacity the button rests at.</summary>
    public float alfa = 1f;
    public float ef_time = 0.1f;
    public float aspecty = 1f;

    protected override void Start()
    {
        t = gameObject;
        aspecty = t.LocalScale.Y / t.LocalScale.X;
        scale_speed = (big - small) / ef_time;
        if (!delete) l.chMeshColor(gameObject, l.getMeshColor(gameObject) with { a = alfa });
    }

    protected override void Update()
    {
        StepFade();
        var s = t.LocalScale;
        if (s.X <= small) return;
        float dt = Time.deltaTime;
        var shrunk = new Vector3(s.X - dt * scale_speed, s.Y - dt * scale_speed * aspecty, 1);
        t.LocalScale = shrunk.X < small ? new Vector3(small, small * aspecty, 1) : shrunk;
    }

    protected override void Fade(float k) => l.chMeshColor(gameObject, l.getMeshColor(gameObject) with { a = k });

    protected override void OnPointerDown()
    {
        if (PointerDriven) OnDown();
    }

    /// <summary>A press: the button clicks, unless its dialog is still growing in or closing.</summary>
    public void OnDown()
    {
        if (!DialogBusy) l.play(Run, cf.g.snd_button, 1);
    }
}
