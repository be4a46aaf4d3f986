using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class Toolkit
{
    /// <summary>
    /// A dialog button: a tappable quad at (−x, z, −y) in the parent's space (z is the height on the
    /// dialog, a negative y stands in front of the face) carrying the action component and the
    /// framework's <see cref="DialogButtonEffect"/>, which rests at opacity <paramref name="alfa"/>.
    /// </summary>
    public static GameObject DialogButton(GameObject parent, string name, float sizeX, float sizeY, Material? mat, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type action,
        float x, float y, float z, float scale, float alfa)
    {
        var button = ButtonQuad(parent, name, sizeX, sizeY, x, y, z);
        button.GetComponent<MeshRenderer>()!.SharedMaterial = mat;
        AddButtonComponents(button, parent, action, sizeX, scale, alfa);
        return button;
    }

    /// <summary>A dialog button showing the texture at <paramref name="tex"/> on its own material, drawn over the dialog's face.</summary>
    public static GameObject TexturedDialogButton(GameObject parent, string name, float sizeX, float sizeY, string tex, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type action,
        float x, float y, float z, float scale)
    {
        var button = ButtonQuad(parent, name, sizeX, sizeY, x, y, z);
        var renderer = button.GetComponent<MeshRenderer>()!;
        renderer.Material = parent.World.Resources.Load<Material>("mat/menu");
        if (renderer.SharedMaterial != null) renderer.SharedMaterial.MainTexture = parent.World.Resources.Load<Texture>(tex);
        AddButtonComponents(button, parent, action, sizeX, scale, 1f);
        if (renderer.SharedMaterial != null) renderer.SharedMaterial.RenderQueue += 5;
        return button;
    }

    /// <summary>A checkbox: a tappable quad in the button convention whose picture shows only while it is ticked.</summary>
    public static GameObject DialogCheckbox(GameObject parent, Material? mat, float xs, float ys, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type action, float x, float y, float z, int state)
    {
        var box = ButtonQuad(parent, "menu_checkbox3", xs, ys, x, y, z);
        box.GetComponent<MeshRenderer>()!.Material = mat;
        AddAction(box, action);
        var check = box.AddComponent<Checkbox>();
        check.Dialog = parent.GetComponent<DialogAnimator>();
        check.Shown = state == 1;
        return box;
    }

    private static GameObject ButtonQuad(GameObject parent, string name, float sizeX, float sizeY, float x, float y, float z)
    {
        var quad = MenuQuad(name, parent);
        quad.LocalPosition = new Vector3(-x, z, -y);
        quad.LocalEulerAngles = new Vector3(0, 180, 0);
        quad.LocalScale = new Vector3(sizeX, sizeY, 1);
        return quad;
    }

    private static void AddButtonComponents(GameObject button, GameObject parent, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type action, float sizeX, float scale, float alfa)
    {
        AddAction(button, action);
        var spring = button.AddComponent<DialogButtonEffect>();
        spring.Dialog = parent.GetComponent<DialogAnimator>();
        spring.Big = sizeX * scale;
        spring.Small = sizeX;
        spring.Alpha = alfa;
    }

    private static void AddAction(GameObject widget, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type action)
    {
        ArgumentNullException.ThrowIfNull(action);
        widget.AddComponent((Component)Activator.CreateInstance(action)!);
    }
}
