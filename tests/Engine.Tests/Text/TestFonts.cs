namespace Paintpots.Engine.Tests.Text;

/// <summary>A tiny font for layout tests: a capital "A" and a space, with round metrics.</summary>
public static class TestFonts
{
    /// <summary>"A": ink 0.5 wide and 0.7 high (a capital), 0.05 right of the pen, advance 0.6; space: advance 0.3.</summary>
    public static Font Simple() => new("test", new Texture(4, 4),
    [
        new Glyph('A', 0f, 0f, 0.5f, 0.5f, 0.05f, 0f, 0.5f, 0.7f, 0.6f),
        new Glyph(' ', 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0.3f),
    ], ascent: 0.8f, descent: 0.2f);
}
