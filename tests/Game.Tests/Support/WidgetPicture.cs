using Paintpots.Engine;

namespace Paintpots.Game.Tests.Support;

/// <summary>What a quad drawn from an atlas shows: the part of its texture its drawn mesh maps.</summary>
public static class WidgetPicture
{
    /// <summary>
    /// Fails unless the widget draws one picture of its atlas: a part much smaller than the whole
    /// texture, with something visible in it.
    /// </summary>
    public static void AssertShowsOnePicture(GameObject widget)
    {
        var uv = widget.GetComponent<MeshFilter>()!.Mesh!.Uv;
        var texture = widget.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture;
        Assert.True(texture != null, $"{widget.Name} has no picture");
        float minU = uv.Min(p => p.X), maxU = uv.Max(p => p.X), minV = uv.Min(p => p.Y), maxV = uv.Max(p => p.Y);
        Assert.True((maxU - minU) * (maxV - minV) < 0.5f, $"{widget.Name} shows the whole atlas ({minU}, {minV})-({maxU}, {maxV})");

        int x0 = (int)(minU * texture.Width), x1 = (int)MathF.Ceiling(maxU * texture.Width);
        int y0 = (int)(minV * texture.Height), y1 = (int)MathF.Ceiling(maxV * texture.Height);
        bool visible = false;
        for (int y = y0; y < y1 && !visible; y++)
            for (int x = x0; x < x1 && !visible; x++)
                visible = texture.GetPixel(x, y).A > 128;
        Assert.True(visible, $"{widget.Name} shows an empty part of its atlas");
    }
}
