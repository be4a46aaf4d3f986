using System.Text;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// The immediate-mode pass: each label is drawn with raylib's default font below the one before,
/// starting at the top-left corner. The UTF-8 bytes of a label are kept while its text stays the
/// same, so an unchanged overlay costs no allocation per frame.
/// </summary>
internal sealed unsafe class ImmediateGui : IImmediateGui
{
    private const int Margin = 4;
    private const int LineGap = 2;

    private readonly List<CachedText> cache = new();
    private int slot;
    private int y;

    public void Begin()
    {
        slot = 0;
        y = Margin;
    }

    public void Label(string text, Color color, int fontSize)
    {
        if (slot == cache.Count) cache.Add(new CachedText());
        var entry = cache[slot++];
        if (!ReferenceEquals(entry.Text, text) && entry.Text != text) entry.Set(text);
        int size = Math.Max(1, fontSize);
        var c = RaylibColors.ToRaylib(color);
        fixed (byte* bytes = entry.Utf8)
        {
            RL.DrawText((sbyte*)bytes, Margin, y, size, c);
        }
        y += entry.Lines * (size + LineGap);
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
