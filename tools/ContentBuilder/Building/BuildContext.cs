using SkiaSharp;

namespace Paintpots.ContentBuilder.Building;

/// <summary>What every build step shares: the content folder, the output and the house typeface.</summary>
public sealed class BuildContext(string contentDir, BuildOutput output)
{
    private readonly Dictionary<string, SKTypeface> typefaces = new();

    public string ContentDir { get; } = contentDir;
    public BuildOutput Output { get; } = output;

    /// <summary>The pages built from the page sources, in page order; empty until the page step has run.</summary>
    public IReadOnlyList<Pages.BuiltPage> Pages { get; set; } = [];

    /// <summary>Pictures for the contact sheet, in the order they were made.</summary>
    public List<(string Title, byte[] Png)> Sheet { get; } = new();

    /// <summary>Inter Bold: every picture with digits or letters draws with it.</summary>
    public SKTypeface Typeface => Inter("Inter-Bold.ttf");

    /// <summary>One weight of Inter, loaded once.</summary>
    public SKTypeface Inter(string file)
    {
        if (!typefaces.TryGetValue(file, out var face))
            typefaces[file] = face = SKTypeface.FromData(SKData.CreateCopy(Text.InterFont.Load(file)))
                ?? throw new InvalidDataException($"{file} does not load.");
        return face;
    }

    public string ContentPath(string relative) => Path.Combine(ContentDir, relative);

    /// <summary>A texture as a built-in resource, also shown on the contact sheet.</summary>
    public void AddTexture(string path, byte[] png, string extension = ".png")
    {
        Output.AddBuiltin(path, extension, png);
        Sheet.Add((path, png));
    }
}
