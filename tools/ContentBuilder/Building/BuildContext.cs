using SkiaSharp;

namespace Paintpots.ContentBuilder.Building;

/// <summary>What every build step shares: the content folder, the output and the house typeface.</summary>
public sealed class BuildContext(string contentDir, BuildOutput output)
{
    private SKTypeface? typeface;
    private byte[]? interTtf;

    public string ContentDir { get; } = contentDir;
    public BuildOutput Output { get; } = output;

    /// <summary>Pictures for the contact sheet, in the order they were made.</summary>
    public List<(string Title, byte[] Png)> Sheet { get; } = new();

    public byte[] InterTtf => interTtf ??= Text.InterFont.Load();

    /// <summary>Inter, loaded once: every picture with digits or letters draws with it.</summary>
    public SKTypeface Typeface => typeface ??= SKTypeface.FromData(SKData.CreateCopy(InterTtf))
        ?? throw new InvalidDataException("Inter does not load.");

    public string ContentPath(string relative) => Path.Combine(ContentDir, relative);

    /// <summary>A texture as a built-in resource, also shown on the contact sheet.</summary>
    public void AddTexture(string path, byte[] png, string extension = ".png")
    {
        Output.AddBuiltin(path, extension, png);
        Sheet.Add((path, png));
    }
}
