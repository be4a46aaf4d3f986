using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A dialog checkbox: its tick is drawn only while <see cref="show"/> is set, though it catches taps
/// either way; it fades out as the dialog closes.
/// </summary>
public sealed class DefaultCheckbox : MenuWidget
{
    /// <summary>Whether the checkbox's picture is drawn.</summary>
    public bool show;
    private MeshRenderer? quad;

    protected override void Update()
    {
        quad ??= GetComponent<MeshRenderer>();
        if (quad != null) quad.Enabled = show;
        StepFade();
    }

    protected override void Fade(float k) => l.chMeshColor(gameObject, l.getMeshColor(gameObject) with { a = k });
}
