using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class l
{
    /// <summary>
    /// A dialog button: a tappable quad at (−x, z, −y) in the parent's space (z is the height on the
    /// dialog, a negative y stands in front of the face) carrying the action component and the
    /// framework's <see cref="DefaultMenuButton"/>, which rests at opacity <paramref name="alfa"/>.
    /// </summary>
    public static GameObject menu_button3(GameObject parent, string name, float size_x, float size_y, Material? mat, Type action,
        float x, float y, float z, float scale, float alfa)
    {
        var button = ButtonQuad(parent, name, size_x, size_y, x, y, z);
        button.GetComponent<MeshRenderer>()!.sharedMaterial = mat;
        AddButtonComponents(button, parent, action, size_x, scale, alfa);
        return button;
    }

    /// <summary>A dialog button showing the texture at <paramref name="tex"/> on its own material, drawn over the dialog's face.</summary>
    public static GameObject menu_button2(GameObject parent, string name, float size_x, float size_y, string tex, Type action,
        float x, float y, float z, float scale)
    {
        var button = ButtonQuad(parent, name, size_x, size_y, x, y, z);
        var renderer = button.GetComponent<MeshRenderer>()!;
        renderer.material = parent.World.Resources.Load<Material>("mat/menu");
        if (renderer.sharedMaterial != null) renderer.sharedMaterial.MainTexture = parent.World.Resources.Load<Texture>(tex);
        AddButtonComponents(button, parent, action, size_x, scale, 1f);
        if (renderer.sharedMaterial != null) renderer.sharedMaterial.RenderQueue += 5;
        return button;
    }

    /// <summary>A checkbox: a tappable quad in the button convention whose picture shows only while it is ticked.</summary>
    public static GameObject menu_checkbox3(GameObject parent, Material? mat, float xs, float ys, Type action, float x, float y, float z, int state)
    {
        var box = ButtonQuad(parent, "menu_checkbox3", xs, ys, x, y, z);
        box.GetComponent<MeshRenderer>()!.material = mat;
        AddAction(box, action);
        var check = box.AddComponent<DefaultCheckbox>();
        check.menu = parent.GetComponent<DefaultMenu>();
        check.show = state == 1;
        return box;
    }

    private static GameObject ButtonQuad(GameObject parent, string name, float size_x, float size_y, float x, float y, float z)
    {
        var quad = MenuQuad(name, parent);
        quad.LocalPosition = new Vector3(-x, z, -y);
        quad.LocalEulerAngles = new Vector3(0, 180, 0);
        quad.LocalScale = new Vector3(size_x, size_y, 1);
        return quad;
    }

    private static void AddButtonComponents(GameObject button, GameObject parent, Type action, float size_x, float scale, float alfa)
    {
        AddAction(button, action);
        var spring = button.AddComponent<DefaultMenuButton>();
        spring.menu = parent.GetComponent<DefaultMenu>();
        spring.big = size_x * scale;
        spring.small = size_x;
        spring.alfa = alfa;
    }

    private static void AddAction(GameObject widget, Type action)
    {
        ArgumentNullException.ThrowIfNull(action);
        widget.AddComponent((Component)Activator.CreateInstance(action)!);
    }
}
