namespace Paintpots.Engine;

/// <summary>
/// How each asset type is stored: its file extension and the decoder from bytes. Built-in
/// resources and resource packs use the same formats; see docs/content.md.
/// </summary>
public static class AssetFormats
{
    static AssetFormats() => Template.RegisterFormat();

    private static readonly Dictionary<Type, (string Extension, Func<byte[], string, object?> Decode)> Formats = new()
    {
        [typeof(TextAsset)] = (".bytes", static (b, name) => new TextAsset(name, b)),
        [typeof(Texture)] = (".png", static (b, name) => Texture.FromPng(b, name)),
        [typeof(Mesh)] = (MeshFormat.Extension, static (b, name) => MeshFormat.Read(b, name)),
    };

    /// <summary>Adds or replaces the format of an asset type.</summary>
    public static void Register<T>(string extension, Func<byte[], string, T?> decode) where T : class =>
        Formats[typeof(T)] = (extension, (b, n) => decode(b, n));

    public static bool TryGet(Type type, out string extension, out Func<byte[], string, object?> decode)
    {
        if (Formats.TryGetValue(type, out var f))
        {
            extension = f.Extension;
            decode = f.Decode;
            return true;
        }
        extension = "";
        decode = null!;
        return false;
    }
}
