using System.Numerics;
using System.Text.Json;

namespace Paintpots.Engine;

/// <summary>
/// A ready-made object tree stored as a ".prefab" asset, and instantiated into the scene. The JSON
/// holds one object, every field optional: "name", "position", "rotation" (degrees), "scale" (each
/// [x, y, z]), "mesh" and "material" (built-in paths; a mesh filter and a renderer with the shared
/// material), "collider" (true: a mesh collider on the same mesh), "color" ([r, g, b] or
/// [r, g, b, a]: the object's own mesh gets that vertex colour), "effect" (a built-in ".fx" path:
/// a particle effect, not yet playing; with no mesh, "material" becomes the particles' material)
/// and "children" (objects of the same shape).
/// </summary>
public sealed class Template
{
    public const string Extension = ".prefab";

    private Template(string name) => Name = name;

    public string Name { get; private init; }
    public Vector3 Position { get; private init; }
    public Vector3 Rotation { get; private init; }
    public Vector3 Scale { get; private init; } = Vector3.One;
    public string? MeshPath { get; private init; }
    public string? MaterialPath { get; private init; }
    public bool Collider { get; private init; }
    public Color? Color { get; private init; }
    public string? EffectPath { get; private init; }
    public IReadOnlyList<Template> Children { get; private init; } = [];

    /// <summary>Makes templates loadable as built-in resources and from packs.</summary>
    public static void RegisterFormat() => AssetFormats.Register(Extension, Read);

    /// <summary>Reads a template; the root is named <paramref name="name"/> unless the JSON names it.</summary>
    public static Template Read(byte[] json, string name)
    {
        try
        {
            // Hand-written files may start with a byte-order mark, which the JSON reader refuses.
            var text = json.AsMemory();
            if (text.Span.StartsWith("\uFEFF"u8)) text = text[3..];
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            return ReadNode(document.RootElement, name);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"Not a template: {e.Message}", e);
        }
    }

    /// <summary>Builds the object tree under <paramref name="parent"/> (or at the top level) and returns its root.</summary>
    public GameObject Instantiate(World world, GameObject? parent)
    {
        var obj = new GameObject(world, Name);
        obj.SetParent(parent);
        obj.LocalPosition = Position;
        obj.LocalEulerAngles = Rotation;
        obj.LocalScale = Scale;
        var mesh = MeshPath != null ? world.Resources.Load<Mesh>(MeshPath) : null;
        var material = MaterialPath != null ? world.Resources.Load<Material>(MaterialPath) : null;
        if (MeshPath != null) AddMesh(obj, mesh);
        if (MeshPath != null || (MaterialPath != null && EffectPath == null))
            obj.AddComponent<MeshRenderer>().SharedMaterial = material;
        if (EffectPath != null)
        {
            var effect = obj.AddComponent<ParticleEffect>();
            effect.Definition = world.Resources.Load<ParticleEffectDefinition>(EffectPath);
            if (MeshPath == null && material != null) effect.SharedMaterial = material;
        }
        foreach (var child in Children) child.Instantiate(world, obj);
        return obj;
    }

    private void AddMesh(GameObject obj, Mesh? mesh)
    {
        var filter = obj.AddComponent<MeshFilter>();
        filter.SharedMesh = mesh;
        if (Color is { } color && filter.Mesh is { } own) own.Colors = Enumerable.Repeat(color, own.VertexCount).ToArray();
        if (Collider) obj.AddComponent<MeshCollider>().SharedMesh = mesh;
    }

    private static Template ReadNode(JsonElement node, string fallbackName)
    {
        if (node.ValueKind != JsonValueKind.Object) throw new InvalidDataException("A template object must be a JSON object.");
        var children = new List<Template>();
        if (node.TryGetProperty("children", out var list))
        {
            if (list.ValueKind != JsonValueKind.Array) throw new InvalidDataException("\"children\" must be an array.");
            foreach (var child in list.EnumerateArray()) children.Add(ReadNode(child, "child"));
        }
        return new Template(String(node, "name") ?? fallbackName)
        {
            Position = Vector(node, "position") ?? Vector3.Zero,
            Rotation = Vector(node, "rotation") ?? Vector3.Zero,
            Scale = Vector(node, "scale") ?? Vector3.One,
            MeshPath = String(node, "mesh"),
            MaterialPath = String(node, "material"),
            Collider = node.TryGetProperty("collider", out var c) && c.GetBoolean(),
            Color = ColorOf(node),
            EffectPath = String(node, "effect"),
            Children = children,
        };
    }

    private static string? String(JsonElement node, string field) =>
        node.TryGetProperty(field, out var v) ? v.GetString() : null;

    private static Vector3? Vector(JsonElement node, string field)
    {
        if (!node.TryGetProperty(field, out var v)) return null;
        var n = Numbers(v, field, 3, 3);
        return new Vector3(n[0], n[1], n[2]);
    }

    private static Color? ColorOf(JsonElement node)
    {
        if (!node.TryGetProperty("color", out var v)) return null;
        var n = Numbers(v, "color", 3, 4);
        return new Color(n[0], n[1], n[2], n.Length == 4 ? n[3] : 1f);
    }

    private static float[] Numbers(JsonElement v, string field, int min, int max)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() < min || v.GetArrayLength() > max)
            throw new InvalidDataException($"\"{field}\" must be an array of {min} to {max} numbers.");
        return v.EnumerateArray().Select(e => e.GetSingle()).ToArray();
    }
}
