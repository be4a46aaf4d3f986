using System.Text.Json;
using System.Text.Json.Nodes;
using Paintpots.ContentBuilder.Building;
using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Data;

/// <summary>
/// Materials, particle effects and templates are written by hand as JSON under content/materials,
/// content/effects and content/templates, at the resource path they are loaded by. Each is read
/// with the engine's own format (so a typo fails the build) and written back in one canonical form.
/// </summary>
public static class JsonAssetsStep
{
    public static void Run(BuildContext context)
    {
        foreach (var (path, bytes) in Sources(context, "materials"))
            context.Output.AddBuiltin(path, MaterialFormat.Extension, MaterialFormat.Write(MaterialFormat.Parse(bytes)));
        foreach (var (path, bytes) in Sources(context, "effects"))
            context.Output.AddBuiltin(path, ParticleEffectFormat.Extension,
                ParticleEffectFormat.Write(ParticleEffectFormat.Read(bytes, Path.GetFileName(path))));
        foreach (var (path, bytes) in Sources(context, "templates"))
            context.Output.AddBuiltin(path, AssetFormats.TemplateExtension, Canonical(bytes, path));
    }

    /// <summary>(resource path, bytes) of every .json file under content/&lt;folder&gt;, in path order.</summary>
    private static IEnumerable<(string Path, byte[] Bytes)> Sources(BuildContext context, string folder)
    {
        var root = context.ContentPath(folder);
        if (!Directory.Exists(root)) yield break;
        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories)
                     .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
                     .Order(StringComparer.Ordinal))
            yield return (file[..^".json".Length], File.ReadAllBytes(Path.Combine(root, file)));
    }

    private static readonly HashSet<string> TemplateFields =
        ["name", "position", "rotation", "scale", "mesh", "material", "collider", "color", "effect", "children"];

    private static byte[] Canonical(byte[] bytes, string path)
    {
        var node = JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })
            ?? throw new InvalidDataException($"{path}: empty template");
        CheckTemplate(node, path);
        return JsonSerializer.SerializeToUtf8Bytes(node, JsonAssets.Options);
    }

    private static void CheckTemplate(JsonNode node, string path)
    {
        if (node is not JsonObject obj) throw new InvalidDataException($"{path}: a template is an object");
        foreach (var (key, value) in obj)
        {
            if (!TemplateFields.Contains(key)) throw new InvalidDataException($"{path}: unknown field \"{key}\"");
            if (key == "children")
                foreach (var child in value?.AsArray() ?? []) CheckTemplate(child!, path);
        }
    }
}
