namespace Paintpots.ContentBuilder.Text;

/// <summary>The characters the text font carries: Latin with its European accents, Cyrillic, and common punctuation.</summary>
public static class GlyphSet
{
    public static IEnumerable<int> TextFont()
    {
        for (int c = 0x20; c <= 0x7E; c++) yield return c;   // ASCII
        for (int c = 0xA0; c <= 0xFF; c++) yield return c;   // Latin-1 supplement
        for (int c = 0x100; c <= 0x17F; c++) yield return c; // Latin Extended-A
        for (int c = 0x400; c <= 0x45F; c++) yield return c; // Cyrillic
        foreach (int c in new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2026, 0x20AC, 0x2116 })
            yield return c;
    }
}
