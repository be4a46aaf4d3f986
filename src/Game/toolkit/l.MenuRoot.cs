using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class l
{
    /// <summary>Depth of a dialog root under "menu": in front of the bar, the page and the backdrop.</summary>
    public const float MenuDepth = -81.5f;
    /// <summary>Depth of the dimming backdrop: behind the dialog, in front of everything else.</summary>
    public const float MenuBackdropDepth = -78.8782f;

    private static readonly Mesh UnitQuad = Mesh.Quad();

    /// <summary>
    /// Opens a dialog: a root named after <paramref name="menu_s"/> (its <see cref="DialogNameAttribute"/>) under "menu", turned half a turn
    /// so that content faces the camera, carrying a new component of that type. Null when the scene
    /// has no "menu" yet or the type is not a component that can be made.
    /// </summary>
    public static GameObject? create_menu(World world, Type menu_s)
    {
        ArgumentNullException.ThrowIfNull(menu_s);
        var menu = world.Find("menu");
        if (menu == null || !typeof(Component).IsAssignableFrom(menu_s) || menu_s.IsAbstract || menu_s.GetConstructor(Type.EmptyTypes) == null)
            return null;
        var root = addObj(menu, DialogNameAttribute.Of(menu_s), 0, 0, MenuDepth, 0, 180, 0, 1, 1, 1);
        root.AddComponent((Component)Activator.CreateInstance(menu_s)!);
        return root;
    }

    /// <summary>Opens the dialog of component type <typeparamref name="T"/>.</summary>
    public static GameObject? create_menu<T>(World world) where T : Component, new() => create_menu(world, typeof(T));

    /// <summary>
    /// Opens the dialog named <paramref name="name"/> by its <see cref="DialogNameAttribute"/> or its class ("Settings",
    /// "PagesMenu" …). A dialog this build does not have opens nothing: the request is logged and
    /// the game goes on as if it had not been made.
    /// </summary>
    public static GameObject? create_menu(World world, string name)
    {
        var type = DialogNameAttribute.Find(typeof(l).Assembly, typeof(l).Namespace, name);
        if (type == null || !typeof(Component).IsAssignableFrom(type))
        {
            Log.Warning("No dialog " + name);
            return null;
        }
        return create_menu(world, type);
    }

    /// <summary>
    /// The dialog's face with a dimming backdrop behind it. Adds the dialog's <see cref="DefaultMenu"/>
    /// to <paramref name="parent"/> first: every widget built afterwards finds it there.
    /// </summary>
    public static GameObject menu_bg2(GameObject parent, Material? mat, float size_x, float size_y, float offset_x, float offset_y, int click_to_exit)
    {
        var face = MenuFace(parent, size_x, size_y, offset_x, offset_y);
        face.GetComponent<MeshRenderer>()!.material = mat;
        face.AddComponent<DefaultMenuText>().menu = parent.GetComponent<DefaultMenu>();
        var backdrop = menu_bg_on(parent.World, click_to_exit, null);
        var fade = backdrop?.GetComponent<TransparentBackground>();
        if (fade != null) fade.menu = parent.GetComponent<DefaultMenu>();
        return face;
    }

    /// <summary>The dialog's face showing the texture at <paramref name="tex"/>, without a backdrop.</summary>
    public static GameObject menu_bg2(GameObject parent, string tex, float size_x, float size_y, float offset_x, float offset_y)
    {
        var face = MenuFace(parent, size_x, size_y, offset_x, offset_y);
        face.AddComponent<DefaultMenuText>().menu = parent.GetComponent<DefaultMenu>();
        TexturedMenuMaterial(face, tex, 3);
        return face;
    }

    /// <summary>
    /// The dimming backdrop under "menu", a little larger than the whole view at its depth and
    /// invisible until its fade starts. <paramref name="menu"/> is not used: the caller sets the
    /// backdrop's dialog itself. Null when the scene has no "menu".
    /// </summary>
    public static GameObject? menu_bg_on(World world, int click_to_exit, DefaultMenu? menu)
    {
        var root = world.Find("menu");
        if (root == null) return null;
        var backdrop = MenuQuad("bg", root);
        backdrop.LocalPosition = new Vector3(0, 0, MenuBackdropDepth);
        backdrop.LocalEulerAngles = new Vector3(0, 0, 180);
        // 21.12 units from the camera: slightly larger than the view, whatever its proportions now.
        backdrop.LocalScale = new Vector3(2 * get_x_coord(world, 21.121803f), 2 * get_y_coord(world, 21.121803f), 1);
        var renderer = backdrop.GetComponent<MeshRenderer>()!;
        renderer.material = world.Resources.Load<Material>("mat/menu-bg");
        backdrop.AddComponent<TransparentBackground>().click_to_exit = click_to_exit == 1;
        if (renderer.sharedMaterial != null) renderer.sharedMaterial.RenderQueue += 2;
        chMeshColor(backdrop, new Color(1, 1, 1, 0));
        return backdrop;
    }

    /// <summary>Stands beside a close request by convention; the backdrop removes itself as the dialog closes.</summary>
    public static void menu_bg_off()
    {
    }

    private static GameObject MenuFace(GameObject parent, float size_x, float size_y, float offset_x, float offset_y)
    {
        parent.AddComponent<DefaultMenu>();
        var face = MenuQuad("bg", parent);
        face.World.Destroy(face.GetComponent<MeshCollider>()!);
        face.LocalPosition = new Vector3(offset_x, offset_y, 0);
        face.LocalEulerAngles = new Vector3(0, 180, 0);
        face.LocalScale = new Vector3(size_x, size_y, 1);
        return face;
    }

    /// <summary>
    /// A widget's quad: the unit quad with a renderer and a collider of the same shape, its
    /// vertices white, so that fades change only their alpha.
    /// </summary>
    private static GameObject MenuQuad(string name, GameObject parent)
    {
        var quad = new GameObject(name, parent);
        quad.AddComponent<MeshFilter>().sharedMesh = UnitQuad;
        quad.AddComponent<MeshRenderer>();
        quad.AddComponent<MeshCollider>().sharedMesh = UnitQuad;
        chMeshColor(quad, Color.White);
        return quad;
    }

    /// <summary>Gives the widget its own copy of "mat/menu" showing the texture at <paramref name="tex"/>, its queue raised.</summary>
    private static void TexturedMenuMaterial(GameObject widget, string tex, int raise)
    {
        var renderer = widget.GetComponent<MeshRenderer>()!;
        renderer.material = widget.World.Resources.Load<Material>("mat/menu");
        var own = renderer.sharedMaterial;
        if (own == null) return;
        own.MainTexture = widget.World.Resources.Load<Texture>(tex);
        own.RenderQueue += raise;
    }
}
