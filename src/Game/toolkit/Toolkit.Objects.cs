using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>One-call builders of the scene: named children, meshes, materials, texts, sounds, view extents.</summary>
public static partial class Toolkit
{
    /// <summary>A new empty child with the local transform given (rotation in degrees).</summary>
    public static GameObject AddObject(GameObject parent, string name, float x, float y, float z,
        float rx, float ry, float rz, float sx, float sy, float sz)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return new GameObject(name, parent)
        {
            LocalPosition = new Vector3(x, y, z),
            LocalEulerAngles = new Vector3(rx, ry, rz),
            LocalScale = new Vector3(sx, sy, sz),
        };
    }

    /// <summary>A copy of the template at <paramref name="name"/> under <paramref name="parent"/>, at the parent's origin, unturned, its scale as stored.</summary>
    public static GameObject AddTemplate(GameObject parent, string name)
    {
        var template = parent.World.Resources.Load<Template>(name)
            ?? throw new InvalidOperationException($"No template at {name}.");
        var copy = template.Instantiate(parent.World, parent);
        copy.LocalPosition = Vector3.Zero;
        copy.LocalEulerAngles = Vector3.Zero;
        return copy;
    }

    /// <summary>A plane <paramref name="x"/> wide and <paramref name="y"/> high at depth <paramref name="z"/>, centred on (dx, dy).</summary>
    public static Mesh CreatePlaneMesh(float x, float y, float z, float dx, float dy) => Mesh.Quad(x, y, z, dx, dy);

    public static void AddMesh(GameObject obj, string res) =>
        obj.AddComponent<MeshFilter>().SharedMesh = obj.World.Resources.Load<Mesh>(res);

    public static void AddSharedMesh(GameObject obj, Mesh mesh) =>
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;

    public static void AddCollider(GameObject obj, string res) =>
        obj.AddComponent<MeshCollider>().SharedMesh = obj.World.Resources.Load<Mesh>(res);

    /// <summary>A mesh filter and a collider sharing one mesh, from the current page's pack when <paramref name="bundle"/> is 1.</summary>
    public static void AddMeshAndCollider(GameObject obj, string res, int bundle)
    {
        var mesh = bundle == 1 ? GameRun.Of(obj).State.CurrentPagePack?.Load<Mesh>(res) : obj.World.Resources.Load<Mesh>(res);
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;
        obj.AddComponent<MeshCollider>().SharedMesh = mesh;
    }

    public static void AddSharedMaterial(GameObject obj, Material? mat) =>
        obj.AddComponent<MeshRenderer>().SharedMaterial = mat;

    public static void AddMaterial(GameObject obj, string m, int shared)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        var mat = obj.World.Resources.Load<Material>(m);
        if (mat == null) return;
        if (shared == 1) renderer.SharedMaterial = mat;
        else renderer.Material = mat;
    }

    public static void AddMaterialWithTexture(GameObject obj, string m, string t)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        var mat = obj.World.Resources.Load<Material>(m);
        if (mat == null) return;
        renderer.Material = mat;
        renderer.Material!.MainTexture = obj.World.Resources.Load<Texture>(t);
    }

    public static void SetSharedMaterial(GameObject obj, Material? mat)
    {
        var renderer = obj.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.SharedMaterial = mat;
    }

    public static void SetTexture(GameObject obj, string t)
    {
        var material = obj.GetComponent<MeshRenderer>()?.Material;
        if (material != null) material.MainTexture = obj.World.Resources.Load<Texture>(t);
    }
}
