using System.Buffers.Binary;
using System.Text;
using Paintpots.ContentBuilder.Building;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>
/// The application icon for the desktops, in "icons/": a PNG per size a desktop asks for
/// ("paintpots-16.png" … "paintpots-512.png"), the same sizes packed into "paintpots.ico" for
/// Windows and "paintpots.icns" for macOS. The window sets the PNGs at start; the release puts
/// the others in the executable and the app bundle.
/// </summary>
public static class AppIcons
{
    public const string Folder = "icons";
    public const string Name = "paintpots";
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];
    private const int MasterSize = 1024;

    // Windows shows 16 to 256; an entry of 256 writes its size as 0.
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    // macOS takes PNG entries under these type codes; 1024 is the 512 point size at double density.
    private static readonly (string Type, int Size)[] IcnsEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static void Run(BuildContext context)
    {
        using var master = Master(context.Typeface);
        var pngs = Sizes.Append(MasterSize).Distinct().ToDictionary(size => size, size => Scaled(master, size));
        foreach (int size in Sizes) context.Output.AddFile(PngPath(size), pngs[size]);
        context.Output.AddFile($"{Folder}/{Name}.ico", Ico(IcoSizes.Select(s => (s, pngs[s]))));
        context.Output.AddFile($"{Folder}/{Name}.icns", Icns(IcnsEntries.Select(e => (e.Type, pngs[e.Size]))));
        context.Sheet.Add(($"{Folder}/{Name}-256", pngs[256]));
    }

    /// <summary>The path of one size's PNG, relative to the assets folder.</summary>
    public static string PngPath(int size) => $"{Folder}/{Name}-{size}.png";

    private static SKImage Master(SKTypeface face)
    {
        using var surface = SKSurface.Create(new SKImageInfo(MasterSize, MasterSize, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("No drawing surface.");
        surface.Canvas.Clear(SKColors.Transparent);
        AppPack.Icon(surface.Canvas, new SKRect(0, 0, MasterSize, MasterSize), face, paid: false);
        return surface.Snapshot();
    }

    // Drawn once large and scaled down through mipmaps, so the outlines keep their weight at every size.
    private static byte[] Scaled(SKImage master, int size)
    {
        using var canvas = new Canvas(size, size);
        canvas.Sk.DrawImage(master, new SKRect(0, 0, size, size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return canvas.EncodePng();
    }

    /// <summary>An icon directory whose entries are PNGs (read by Windows Vista and later).</summary>
    public static byte[] Ico(IEnumerable<(int Size, byte[] Png)> images)
    {
        var list = images.ToList();
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)list.Count);
        int offset = 6 + 16 * list.Count;
        foreach (var (size, png) in list)
        {
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in list) w.Write(png);
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>An Apple icon file: a big-endian length-prefixed list of typed PNG entries.</summary>
    public static byte[] Icns(IEnumerable<(string Type, byte[] Png)> images)
    {
        var list = images.ToList();
        int total = 8 + list.Sum(e => 8 + e.Png.Length);
        var bytes = new byte[total];
        Encoding.ASCII.GetBytes("icns").CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), total);
        int at = 8;
        foreach (var (type, png) in list)
        {
            Encoding.ASCII.GetBytes(type).CopyTo(bytes, at);
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(bytes, at + 8);
            at += 8 + png.Length;
        }
        return bytes;
    }
}
