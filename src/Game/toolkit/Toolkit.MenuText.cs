using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class Toolkit
{
    /// <summary>
    /// A dialog label: a shadow and a face text, both named and showing <paramref name="text"/>,
    /// the shadow 0.01 × scale away diagonally and drawn first. With <paramref name="button"/> 1 the
    /// label sits on the button <paramref name="parent"/> and keeps its size and proportions in the
    /// dialog's units whatever the button's scale. Returns the face.
    /// </summary>
    public static GameObject DialogLabel(GameObject parent, string text, float x, float y, float scaleFactor, Color fg, Color bg, int button, int left)
    {
        var parentScale = parent.LocalScale;
        if (button == 1)
        {
            y *= -0.1f;
            scaleFactor /= parentScale.Y;
        }
        float k = parentScale.Y / parentScale.X;
        float o = scaleFactor * 0.01f * k;
        float s = scaleFactor * 0.1f;
        float ry = button == 1 ? 0 : 180;

        float shadowX = button == 1 ? x - o : x + o;
        var shadow = AddText(parent, text, bg, shadowX, y + scaleFactor * 0.01f, 0, 0, ry, 0, s, s, 1, 4, left);
        var shadowFade = shadow.AddComponent<LabelFade>();
        var face = AddText(parent, text, fg, x, y, 0, 0, ry, 0, s, s, 1, 5, left);
        var faceFade = face.AddComponent<LabelFade>();

        var dialog = parent;
        if (button == 1)
        {
            foreach (var label in new[] { shadow, face })
            {
                var ls = label.LocalScale;
                label.LocalScale = ls with { X = ls.X * k };
            }
            dialog = parent.Parent ?? parent;
        }
        var menu = dialog.GetComponent<DialogAnimator>();
        shadowFade.Dialog = menu;
        faceFade.Dialog = menu;
        return face;
    }
}
