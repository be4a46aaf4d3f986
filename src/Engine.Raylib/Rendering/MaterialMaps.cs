namespace Paintpots.Engine.Raylib;

/// <summary>Sets what a raylib material draws with: its albedo map's texture and colour.</summary>
internal static unsafe class MaterialMaps
{
    public static void SetAlbedo(Rl.Material material, Rl.Texture2D texture, Rl.Color color)
    {
        var map = material.Maps + (int)Rl.MaterialMapIndex.Albedo;
        map->Texture = texture;
        map->Color = color;
    }

    public static Rl.Texture2D AlbedoTexture(Rl.Material material) => material.Maps[(int)Rl.MaterialMapIndex.Albedo].Texture;

    /// <summary>Frees the map array of a material made by LoadMaterialDefault, leaving its shared shader and texture alone.</summary>
    public static void FreeMaps(Rl.Material material) => RL.MemFree(material.Maps);
}
