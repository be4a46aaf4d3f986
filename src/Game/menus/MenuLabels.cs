using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Keeps dialog labels inside their dialog, whatever the language makes of them.</summary>
public static class MenuLabels
{
    /// <summary>
    /// Shrinks the label <paramref name="face"/> made by <c>Toolkit.DialogLabel</c>, with its shadow, evenly
    /// until it is at most <paramref name="maxWidth"/> wide in its parent's units; a label that fits
    /// keeps its size.
    /// </summary>
    public static GameObject Fit(GameObject face, float maxWidth)
    {
        var text = face.GetComponent<TextMesh>();
        if (text == null || maxWidth <= 0) return face;
        float width = text.Size.X * Math.Abs(face.LocalScale.X);
        if (width <= maxWidth) return face;
        float k = maxWidth / width;
        foreach (var label in face.Parent?.Children ?? [])
        {
            // The shadow is the sibling made just before the face, showing the same text.
            if (label != face && !(label.Name == face.Name && label.GetComponent<TextMesh>()?.Text == text.Text)) continue;
            label.LocalScale = new System.Numerics.Vector3(label.LocalScale.X * k, label.LocalScale.Y * k, label.LocalScale.Z);
        }
        return face;
    }
}
