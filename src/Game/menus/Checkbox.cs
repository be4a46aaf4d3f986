using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A dialog checkbox: its tick is drawn only while <see cref="Shown"/> is set, though it catches taps
/// either way; it fades out as the dialog closes.
/// </summary>
public sealed class Checkbox : MenuWidget
{
    /// <summary>Whether the checkbox's picture is drawn.</summary>
    public bool Shown;
    private MeshRenderer? quad;

    protected override void Update()
    {
        quad ??= GetComponent<MeshRenderer>();
        if (quad != null) quad.Enabled = Shown;
        StepFade();
    }

    protected override void Fade(float k) => Toolkit.SetMeshColour(GameObject, Toolkit.MeshColour(GameObject) with { A = k });
}
