using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The framework's side of a dialog button: it rests at opacity <see cref="Alpha"/>, springs back to
/// its resting size within <see cref="EffectTime"/> after an action enlarged it, clicks when pressed
/// and fades out as the dialog closes. The button's action component does the work.
/// </summary>
public sealed class DialogButtonEffect : MenuWidget
{
    public float Big = 1.1f;
    public float Small = 1f;
    public float ScaleSpeed;
    public GameObject Target = null!;
    /// <summary>The opacity the button rests at.</summary>
    public float Alpha = 1f;
    public float EffectTime = 0.1f;
    public float AspectY = 1f;

    protected override void Start()
    {
        Target = GameObject;
        AspectY = Target.LocalScale.Y / Target.LocalScale.X;
        ScaleSpeed = (Big - Small) / EffectTime;
        if (!Fading) Toolkit.SetMeshColour(GameObject, Toolkit.MeshColour(GameObject) with { A = Alpha });
    }

    protected override void Update()
    {
        StepFade();
        var s = Target.LocalScale;
        if (s.X <= Small) return;
        float dt = Time.DeltaTime;
        var shrunk = new Vector3(s.X - dt * ScaleSpeed, s.Y - dt * ScaleSpeed * AspectY, 1);
        Target.LocalScale = shrunk.X < Small ? new Vector3(Small, Small * AspectY, 1) : shrunk;
    }

    protected override void Fade(float k) => Toolkit.SetMeshColour(GameObject, Toolkit.MeshColour(GameObject) with { A = k });

    /// <summary>A press: the button clicks, unless its dialog is still growing in or closing.</summary>
    public override void OnDown()
    {
        if (!DialogBusy) Toolkit.PlaySound(Run, Cache.Instance.ButtonSound, 1);
    }
}
