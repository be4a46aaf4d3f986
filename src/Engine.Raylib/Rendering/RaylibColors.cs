namespace Paintpots.Engine.Raylib;

/// <summary>Converts the engine's float colours to raylib's bytes.</summary>
internal static class RaylibColors
{
    public static Rl.Color ToRaylib(Color c)
    {
        Color32 k = c;
        return new Rl.Color(k.R, k.G, k.B, k.A);
    }
}
