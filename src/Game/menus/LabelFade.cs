using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>A dialog label (its face or its shadow): the text fades out as the dialog closes.</summary>
public sealed class LabelFade : MenuWidget
{
    private TextMesh? text;

    protected override void Update() => StepFade();

    protected override void Fade(float k)
    {
        text ??= GetComponent<TextMesh>();
        if (text != null) text.Color = text.Color with { A = k };
    }
}
