using System.Text;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Draws the immediate-mode labels: each with raylib's default font below the one before,
/// starting at the top-left corner. The UTF-8 bytes of a label are kept while its text stays the
/// same, so an unchanged overlay costs no allocation per frame.
/// </summary>
internal sealed unsafe class ImmediateGui
{
    private const int Margin = 4;
    private const int LineGap = 2;

    private readonly List<CachedText> cache = new();

    public void Draw(IReadOnlyList<GuiLabel> labels)
    {
        int y = Margin;
        for (int slot = 0; slot < labels.Count; slot++)
        {
            var (text, color, fontSize) = labels[slot];
            if (slot == cache.Count) cache.Add(new CachedText());
            y = Draw(cache[slot], text, color, fontSize, y);
        }
    }

    private static int Draw(CachedText entry, string text, Color color, int fontSize, int y)
    {
        if (!ReferenceEquals(entry.Text, text) && entry.Text != text) entry.Set(text);
        int size = Math.Max(1, fontSize);
        var c = RaylibColors.ToRaylib(color);
        fixed (byte* bytes = entry.Utf8)
        {
            RL.DrawText((sbyte*)bytes, Margin, y, size, c);
        }
        return y + entry.Lines * (size + LineGap);
    }

    private sealed class CachedText
    {
        public string? Text;
        public byte[] Utf8 = [0];
        public int Lines = 1;

        public void Set(string text)
        {
            Text = text;
            int length = Encoding.UTF8.GetByteCount(text);
            Utf8 = new byte[length + 1];
            Encoding.UTF8.GetBytes(text, Utf8);
            Lines = 1 + text.AsSpan().Count('\n');
        }
    }
}
