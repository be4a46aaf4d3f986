using System.Text;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// The immediate-mode pass: each label is drawn with raylib's default font below the one before,
/// starting at the top-left corner. Labels are gathered first and drawn after the scene, so the
/// renderer can tell whether the overlay changed since the last frame. The UTF-8 bytes of a label
/// are kept while its text stays the same, so an unchanged overlay costs no allocation per frame.
/// </summary>
internal sealed unsafe class ImmediateGui : IImmediateGui
{
    private const int Margin = 4;
    private const int LineGap = 2;

    private readonly List<CachedText> cache = new();
    private int slot;
    private int drawnCount;

    /// <summary>True when this frame's labels differ from the last frame's.</summary>
    public bool Changed { get; private set; }

    public void Begin()
    {
        slot = 0;
        Changed = false;
    }

    public void Label(string text, Color color, int fontSize)
    {
        if (slot == cache.Count) cache.Add(new CachedText());
        var entry = cache[slot++];
        if (!ReferenceEquals(entry.Text, text) && entry.Text != text)
        {
            entry.Set(text);
            Changed = true;
        }
        int size = Math.Max(1, fontSize);
        if (entry.Color != color || entry.Size != size) Changed = true;
        entry.Color = color;
        entry.Size = size;
    }

    /// <summary>Ends the gathering: a label fewer than last frame is a change too.</summary>
    public void End()
    {
        if (slot != drawnCount) Changed = true;
        drawnCount = slot;
    }

    /// <summary>Draws the labels gathered this frame.</summary>
    public void Draw()
    {
        int y = Margin;
        for (int i = 0; i < drawnCount; i++)
        {
            var entry = cache[i];
            fixed (byte* bytes = entry.Utf8)
            {
                RL.DrawText((sbyte*)bytes, Margin, y, entry.Size, RaylibColors.ToRaylib(entry.Color));
            }
            y += entry.Lines * (entry.Size + LineGap);
        }
    }

    private sealed class CachedText
    {
        public string? Text;
        public byte[] Utf8 = [0];
        public int Lines = 1;
        public Color Color;
        public int Size;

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
