using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class Toolkit
{
    /// <summary>A picture on a dialog with the shared material <paramref name="mat"/>; <paramref name="rlayer"/> is not used.</summary>
    public static GameObject DialogPicture(GameObject parent, Material? mat, float sizeX, float sizeY, float x, float y, float z,
        int button, int destroy, int rlayer)
    {
        var sprite = Sprite(null, parent, sizeX, sizeY, x, y, z, button, destroy);
        sprite.GetComponent<MeshRenderer>()!.SharedMaterial = mat;
        FinishSprite(sprite, parent, button);
        return sprite;
    }

    /// <summary>
    /// A picture named after the path <paramref name="tex"/>, on its own copy of "mat/menu". Its
    /// queue rises by <paramref name="rlayer"/>, except that 7 off a button raises it by 4.
    /// </summary>
    public static GameObject DialogPicture(GameObject parent, string tex, float sizeX, float sizeY, float x, float y, float z,
        int button, int destroy, int rlayer)
    {
        var sprite = Sprite(tex, parent, sizeX, sizeY, x, y, z, button, destroy);
        int raise = button != 1 && rlayer == 7 ? 4 : rlayer;
        TexturedMenuMaterial(sprite, tex, raise);
        FinishSprite(sprite, parent, button);
        return sprite;
    }

    /// <summary>A picture on its own copy of <paramref name="mat"/>, its queue raised by <paramref name="rlayer"/> on a button and by 4 otherwise.</summary>
    public static GameObject OwnDialogPicture(GameObject parent, Material? mat, float sizeX, float sizeY, float x, float y, float z,
        int button, int destroy, int rlayer)
    {
        var sprite = Sprite(null, parent, sizeX, sizeY, x, y, z, button, destroy);
        var renderer = sprite.GetComponent<MeshRenderer>()!;
        renderer.Material = mat;
        if (renderer.SharedMaterial != null) renderer.SharedMaterial.RenderQueue += button == 1 ? rlayer : 4;
        FinishSprite(sprite, parent, button);
        return sprite;
    }

    /// <summary>A picture named "NamedDialogPicture" on its own copy of <paramref name="mat"/>; <paramref name="rlayer"/> is not used.</summary>
    public static GameObject NamedDialogPicture(GameObject parent, Material? mat, float sizeX, float sizeY, float x, float y, float z,
        int button, int destroy, int rlayer)
    {
        var sprite = Sprite("menu_sprite3", parent, sizeX, sizeY, x, y, z, button, destroy);
        sprite.GetComponent<MeshRenderer>()!.Material = mat;
        FinishSprite(sprite, parent, button);
        return sprite;
    }

    /// <summary>
    /// The sprite's quad under <paramref name="parent"/>: on a button (<paramref name="button"/> 1) at
    /// (x × −0.1, z × −0.1, y) unturned, otherwise at (x, y, z) turned to face the camera.
    /// </summary>
    private static GameObject Sprite(string? name, GameObject parent, float sizeX, float sizeY, float x, float y, float z, int button, int destroy)
    {
        var sprite = MenuQuad(name ?? "Quad", parent);
        if (destroy == 1) sprite.World.Destroy(sprite.GetComponent<MeshCollider>()!);
        if (button == 1)
        {
            sprite.LocalPosition = new Vector3(x * -0.1f, z * -0.1f, y);
            sprite.LocalEulerAngles = Vector3.Zero;
        }
        else
        {
            sprite.LocalPosition = new Vector3(x, y, z);
            sprite.LocalEulerAngles = new Vector3(0, 180, 0);
        }
        sprite.LocalScale = new Vector3(sizeX, sizeY, 1);
        return sprite;
    }

    // A sprite on a button keeps its proportions on a non-square button and belongs to the button's dialog.
    private static void FinishSprite(GameObject sprite, GameObject parent, int button)
    {
        var fade = sprite.AddComponent<FaceFade>();
        fade.Dialog = parent.GetComponent<DialogAnimator>();
        if (button != 1) return;
        var ps = parent.LocalScale;
        var s = sprite.LocalScale;
        sprite.LocalScale = s with { X = s.X * (ps.Y / ps.X) };
        fade.Dialog = parent.Parent?.GetComponent<DialogAnimator>();
    }
}
