namespace Paintpots.Engine;

/// <summary>
/// How each asset type is stored: its file extension and the decoder from bytes. Built-in
/// resources and resource packs use the same formats; see docs/content.md. Every decoder handed
/// out refuses damaged bytes with <see cref="InvalidDataException"/> and no other exception.
/// </summary>
public static class AssetFormats
{
    static AssetFormats() => Template.RegisterFormat();

    private static readonly Dictionary<Type, (string Extension, Func<byte[], string, object?> Decode)> Formats = new()
    {
        [typeof(TextAsset)] = (".bytes", static (b, name) => new TextAsset(name, b)),
        [typeof(Texture)] = (".png", static (b, name) => Texture.FromPng(b, name) ?? throw new InvalidDataException("Not a PNG image this game reads.")),
        [typeof(Mesh)] = (MeshFormat.Extension, static (b, name) => MeshFormat.Read(b, name)),
        [typeof(Material)] = (MaterialFormat.Extension, static (b, name) => MaterialFormat.Read(b, name, LoadBuiltinTexture)),
        [typeof(Font)] = (FontFormat.Extension, static (b, name) => FontFormat.Read(b, name)),
        [typeof(AudioClip)] = (WavFormat.Extension, static (b, name) => WavFormat.Read(b, name)),
        [typeof(ParticleEffectDefinition)] = (ParticleEffectFormat.Extension, static (b, name) => ParticleEffectFormat.Read(b, name)),
    };

    /// <summary>The extension of templates (".prefab", JSON); their decoder is registered by the scene code.</summary>
    public const string TemplateExtension = ".prefab";

    // A material names its texture by built-in path; outside a running engine there is nothing to load it from.
    private static Texture? LoadBuiltinTexture(string path) => Runtime.IsRunning ? Resources.Load<Texture>(path) : null;

    /// <summary>Adds or replaces the format of an asset type.</summary>
    public static void Register<T>(string extension, Func<byte[], string, T?> decode) where T : class =>
        Formats[typeof(T)] = (extension, (b, n) => decode(b, n));

    public static bool TryGet(Type type, out string extension, out Func<byte[], string, object?> decode)
    {
        if (Formats.TryGetValue(type, out var f))
        {
            extension = f.Extension;
            var inner = f.Decode;
            decode = (bytes, name) => DecodeGuard.Run(type.Name + " " + name, () => inner(bytes, name));
            return true;
        }
        extension = "";
        decode = null!;
        return false;
    }
}
