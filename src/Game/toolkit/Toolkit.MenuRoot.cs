using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class Toolkit
{
    /// <summary>Depth of a dialog root under "menu": in front of the bar, the page and the backdrop.</summary>
    public const float MenuDepth = -81.5f;
    /// <summary>Depth of the dimming backdrop: behind the dialog, in front of everything else.</summary>
    public const float MenuBackdropDepth = -78.8782f;

    private static readonly Mesh UnitQuad = Mesh.Quad();

    /// <summary>
    /// Opens a dialog: a root named after <paramref name="dialogType"/> (its <see cref="DialogNameAttribute"/>) under "menu", turned half a turn
    /// so that content faces the camera, carrying a new component of that type. Null when the scene
    /// has no "menu" yet or the type is not a component that can be made.
    /// </summary>
    public static GameObject? OpenDialog(World world, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type dialogType)
    {
        ArgumentNullException.ThrowIfNull(dialogType);
        if (!typeof(Component).IsAssignableFrom(dialogType) || dialogType.IsAbstract || dialogType.GetConstructor(Type.EmptyTypes) == null)
            return null;
        return OpenDialog(world, new DialogCatalog.Entry(dialogType, () => (Component)Activator.CreateInstance(dialogType)!));
    }

    /// <summary>Opens the dialog of component type <typeparamref name="T"/>.</summary>
    public static GameObject? OpenDialog<T>(World world) where T : Component, new() => OpenDialog(world, DialogCatalog.Of<T>());

    /// <summary>
    /// Opens the dialog named <paramref name="name"/> by its <see cref="DialogNameAttribute"/> or its class ("Settings",
    /// "PagesMenu" …) in <see cref="DialogCatalog"/>. A dialog this build does not have opens nothing:
    /// the request is logged and the game goes on as if it had not been made.
    /// </summary>
    public static GameObject? OpenDialog(World world, string name)
    {
        var entry = DialogCatalog.Find(DialogCatalog.All, name);
        if (entry == null)
        {
            Log.Warning("No dialog " + name);
            return null;
        }
        return OpenDialog(world, entry.Value);
    }

    private static GameObject? OpenDialog(World world, DialogCatalog.Entry dialog)
    {
        var menu = world.Find("menu");
        if (menu == null) return null;
        // A dialog waits its turn once: a key pressed again and again while another dialog shows
        // would otherwise queue one of it a press, to open one after another long after.
        if (WaitingDialog(world, dialog.Type) is { } waiting) return waiting.GameObject;
        var root = AddObject(menu, DialogNameAttribute.Of(dialog.Type), 0, 0, MenuDepth, 0, 180, 0, 1, 1, 1);
        root.AddComponent(dialog.Create());
        return root;
    }

    private static DialogBase? WaitingDialog(World world, Type type) =>
        world.ComponentsOf<DialogBase>().FirstOrDefault(d => d.GetType() == type && !d.Created && !d.GameObject.IsDestroyRequested);

    /// <summary>
    /// The dialog's face with a dimming backdrop behind it. Adds the dialog's <see cref="DialogAnimator"/>
    /// to <paramref name="parent"/> first: every widget built afterwards finds it there.
    /// </summary>
    public static GameObject DialogFace(GameObject parent, Material? mat, float sizeX, float sizeY, float offsetX, float offsetY, int clickToExit)
    {
        var face = MenuFace(parent, sizeX, sizeY, offsetX, offsetY);
        face.GetComponent<MeshRenderer>()!.Material = mat;
        face.AddComponent<FaceFade>().Dialog = parent.GetComponent<DialogAnimator>();
        var backdrop = DialogBackdrop(parent.World, clickToExit, null);
        var fade = backdrop?.GetComponent<DimmingBackdrop>();
        if (fade != null) fade.Dialog = parent.GetComponent<DialogAnimator>();
        return face;
    }

    /// <summary>The dialog's face showing the texture at <paramref name="tex"/>, without a backdrop.</summary>
    public static GameObject DialogFace(GameObject parent, string tex, float sizeX, float sizeY, float offsetX, float offsetY)
    {
        var face = MenuFace(parent, sizeX, sizeY, offsetX, offsetY);
        face.AddComponent<FaceFade>().Dialog = parent.GetComponent<DialogAnimator>();
        TexturedMenuMaterial(face, tex, 3);
        return face;
    }

    /// <summary>
    /// The dimming backdrop under "menu", a little larger than the whole view at its depth and
    /// invisible until its fade starts. <paramref name="menu"/> is not used: the caller sets the
    /// backdrop's dialog itself. Null when the scene has no "menu".
    /// </summary>
    public static GameObject? DialogBackdrop(World world, int clickToExit, DialogAnimator? menu)
    {
        var root = world.Find("menu");
        if (root == null) return null;
        var backdrop = MenuQuad("bg", root);
        backdrop.LocalPosition = new Vector3(0, 0, MenuBackdropDepth);
        backdrop.LocalEulerAngles = new Vector3(0, 0, 180);
        // 21.12 units from the camera: slightly larger than the view, whatever its proportions now.
        backdrop.LocalScale = new Vector3(2 * HalfViewWidth(world, 21.121803f), 2 * HalfViewHeight(world, 21.121803f), 1);
        var renderer = backdrop.GetComponent<MeshRenderer>()!;
        renderer.Material = world.Resources.Load<Material>("mat/menu-bg");
        backdrop.AddComponent<DimmingBackdrop>().TapClosesDialog = clickToExit == 1;
        if (renderer.SharedMaterial != null) renderer.SharedMaterial.RenderQueue += 2;
        SetMeshColour(backdrop, new Color(1, 1, 1, 0));
        return backdrop;
    }

    /// <summary>Stands beside a close request by convention; the backdrop removes itself as the dialog closes.</summary>
    public static void DialogBackdropOff()
    {
    }

    private static GameObject MenuFace(GameObject parent, float sizeX, float sizeY, float offsetX, float offsetY)
    {
        parent.AddComponent<DialogAnimator>();
        var face = MenuQuad("bg", parent);
        face.World.Destroy(face.GetComponent<MeshCollider>()!);
        face.LocalPosition = new Vector3(offsetX, offsetY, 0);
        face.LocalEulerAngles = new Vector3(0, 180, 0);
        face.LocalScale = new Vector3(sizeX, sizeY, 1);
        return face;
    }

    /// <summary>
    /// A widget's quad: the unit quad with a renderer and a collider of the same shape, its
    /// vertices white, so that fades change only their alpha.
    /// </summary>
    private static GameObject MenuQuad(string name, GameObject parent)
    {
        var quad = new GameObject(name, parent);
        quad.AddComponent<MeshFilter>().SharedMesh = UnitQuad;
        quad.AddComponent<MeshRenderer>();
        quad.AddComponent<MeshCollider>().SharedMesh = UnitQuad;
        SetMeshColour(quad, Color.White);
        return quad;
    }

    /// <summary>Gives the widget its own copy of "mat/menu" showing the texture at <paramref name="tex"/>, its queue raised.</summary>
    private static void TexturedMenuMaterial(GameObject widget, string tex, int raise)
    {
        var renderer = widget.GetComponent<MeshRenderer>()!;
        renderer.Material = widget.World.Resources.Load<Material>("mat/menu");
        var own = renderer.SharedMaterial;
        if (own == null) return;
        own.MainTexture = widget.World.Resources.Load<Texture>(tex);
        own.RenderQueue += raise;
    }
}
