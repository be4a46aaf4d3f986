namespace Paintpots.Engine;

/// <summary>
/// How each asset type is stored: its file extension and the decoder from bytes. Built-in
/// resources and resource packs use the same formats; see docs/content.md. Every decoder handed
/// out refuses damaged bytes with <see cref="InvalidDataException"/> and no other exception.
/// </summary>
public static class AssetFormats
{
    static AssetFormats() => Template.RegisterFormat();

    private static Texture DrawnOnly(Texture texture)
    {
        texture.Readable = false;
        return texture;
    }

    // The last argument turns a built-in texture path into a texture (a material names its texture so).
    // A loaded texture is only drawn unless the game marks it readable (see Texture.Readable).
    private static readonly Dictionary<Type, (string Extension, Func<byte[], string, Func<string, Texture?>, object?> Decode)> Formats = new()
    {
        [typeof(TextAsset)] = (".bytes", static (b, name, _) => new TextAsset(name, b)),
        [typeof(Texture)] = (".png", static (b, name, _) => DrawnOnly(Texture.FromPng(b, name) ?? throw new InvalidDataException("Not a PNG image this game reads."))),
        [typeof(Mesh)] = (MeshFormat.Extension, static (b, name, _) => MeshFormat.Read(b, name)),
        [typeof(Material)] = (MaterialFormat.Extension, static (b, name, textures) => MaterialFormat.Read(b, name, textures)),
        [typeof(Font)] = (FontFormat.Extension, static (b, name, _) => FontFormat.Read(b, name)),
        [typeof(AudioClip)] = (WavFormat.Extension, static (b, name, _) => WavFormat.Read(b, name)),
        [typeof(ParticleEffectDefinition)] = (ParticleEffectFormat.Extension, static (b, name, _) => ParticleEffectFormat.Read(b, name)),
    };

    /// <summary>The extension of templates (".prefab", JSON); their decoder is registered by the scene code.</summary>
    public const string TemplateExtension = ".prefab";

    private static readonly Func<string, Texture?> NoTextures = static _ => null;

    /// <summary>Adds or replaces the format of an asset type.</summary>
    public static void Register<T>(string extension, Func<byte[], string, T?> decode) where T : class =>
        Formats[typeof(T)] = (extension, (b, n, _) => decode(b, n));

    /// <summary>
    /// The extension and guarded decoder of an asset type; a material's texture is looked up in
    /// <paramref name="builtinTextures"/> (none when outside a store of built-ins).
    /// </summary>
    public static bool TryGet(Type type, out string extension, out Func<byte[], string, object?> decode,
        Func<string, Texture?>? builtinTextures = null)
    {
        if (Formats.TryGetValue(type, out var f))
        {
            extension = f.Extension;
            var inner = f.Decode;
            var textures = builtinTextures ?? NoTextures;
            decode = (bytes, name) => DecodeGuard.Run(type.Name + " " + name, () => inner(bytes, name, textures));
            return true;
        }
        extension = "";
        decode = null!;
        return false;
    }
}
