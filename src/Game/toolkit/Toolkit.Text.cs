using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class Toolkit
{
    /// <summary>
    /// A text label named and showing <paramref name="name"/>. Queue 4 draws with the first dialog
    /// font, any other value with the second, drawn over it. Anchor middle left when <paramref name="left"/> is 1.
    /// </summary>
    public static GameObject AddText(GameObject parent, string name, Color color, float x, float y, float z,
        float rx, float ry, float rz, float sx, float sy, float sz, int renderq, int left)
    {
        var obj = new GameObject(name, parent)
        {
            LocalPosition = new Vector3(x, y, z),
            LocalEulerAngles = new Vector3(rx, ry, rz),
            LocalScale = new Vector3(sx, sy, sz),
        };
        var cache = GameRun.Of(parent).Cache;
        var font = renderq == 4 ? cache.MenuFont : cache.MenuFont2;
        var text = obj.AddComponent<TextMesh>();
        text.Font = font;
        text.Anchor = left == 1 ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        text.Color = color;
        text.Text = name;
        return obj;
    }
}
