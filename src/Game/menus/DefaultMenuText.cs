using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>A dialog's face or picture: fades from the opacity it had when the dialog began to close.</summary>
public sealed class DefaultMenuText : MenuWidget
{
    /// <summary>The quad's alpha when the fade began.</summary>
    public float base_alpha;
    private bool faded;

    protected override void Update() => StepFade();

    protected override void Fade(float k)
    {
        if (!faded)
        {
            faded = true;
            base_alpha = l.getMeshColor(gameObject).a;
        }
        var c = l.getMeshColor(gameObject);
        l.chMeshColor(gameObject, c with { a = MathF.Max(base_alpha * k, 0) });
    }
}
