using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>A dialog's face or picture: fades from the opacity it had when the dialog began to close.</summary>
public sealed class FaceFade : MenuWidget
{
    /// <summary>The quad's alpha when the fade began.</summary>
    public float BaseAlpha;
    private bool faded;

    protected override void Update() => StepFade();

    protected override void Fade(float k)
    {
        if (!faded)
        {
            faded = true;
            BaseAlpha = Toolkit.MeshColour(GameObject).A;
        }
        var c = Toolkit.MeshColour(GameObject);
        Toolkit.SetMeshColour(GameObject, c with { A = MathF.Max(BaseAlpha * k, 0) });
    }
}
