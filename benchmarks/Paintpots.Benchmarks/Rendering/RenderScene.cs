using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Benchmarks.Rendering;

/// <summary>
/// A busy page as the renderer meets it: the backdrop and the page plane where the game puts
/// them, 150 regions of 200 triangles each (30,000) under the page's turned "level" object with
/// colliders, and 2,000 quads with their own meshes (labels, pots, buttons) over them, some drawn
/// with the text shader, in several render queues.
/// </summary>
public static class RenderScene
{
    public const int Regions = 150;
    public const int TrianglesPerRegion = 200;
    public const int Quads = 2000;
    /// <summary>The parent of the quads, so a picture of the page can leave them out.</summary>
    public const string QuadsRoot = "quads";

    public static void Build(World world)
    {
        var random = new Random(7);
        var camera = new GameObject(world, "camera") { LocalPosition = new Vector3(0, 0, -100) };
        camera.AddComponent<Camera>();

        var fon = new GameObject(world, "fon") { LocalPosition = new Vector3(0.26f, 1.246819f, 0) };
        AddDraw(fon, Mesh.Quad(78.72704f, 44.054443f, -50f), new Material { Name = "fon", MainTexture = Gradient() });

        var bgLevel = new GameObject(world, "bg-level") { LocalPosition = new Vector3(5.97f, 1.895f, 0) };
        AddDraw(bgLevel, Mesh.Quad(34.8819f, 30.748f, -53.95f), new Material { Name = "page", MainTexture = Sheet(openInside: true) });

        // The page's corner, turned round y as the game turns it; regions lie in its x-z plane.
        var level = new GameObject(world, "level") { LocalPosition = new Vector3(5.97f - 17.44095f, 1.895f - 15.374f, -53.9f), LocalEulerAngles = new Vector3(0, 180, 0) };
        var white = Sheet(openInside: false);
        for (int r = 0; r < Regions; r++)
        {
            var region = new GameObject("region" + r, level) { LocalEulerAngles = new Vector3(90, 0, 0) };
            int column = r % 15, row = r / 15;
            var mesh = RegionMesh(-(column * 2.3f + 0.2f), -(row * 3.0f + 0.2f), 2.2f, 2.9f, random);
            AddDraw(region, mesh, new Material { Name = "region", MainTexture = white, Color = RandomColor(random) });
            region.AddComponent<MeshCollider>().SharedMesh = mesh;
        }

        var atlas = Sheet(openInside: false);
        var quads = new GameObject(world, QuadsRoot);
        var shared = new Material[8];
        for (int i = 0; i < shared.Length; i++)
            shared[i] = new Material { Name = "quads" + i, MainTexture = atlas, RenderQueue = Material.DefaultQueue + 3 + i, Shader = i % 4 == 0 ? "text" : "unlit" };
        for (int q = 0; q < Quads; q++)
        {
            var quad = new GameObject("quad" + q, quads)
            {
                LocalPosition = new Vector3(random.NextSingle() * 70 - 35, random.NextSingle() * 38 - 19, -54.1f - random.NextSingle() * 8),
                LocalScale = new Vector3(0.8f + random.NextSingle(), 0.8f + random.NextSingle(), 1),
            };
            var mesh = Mesh.Quad();
            float u = random.Next(8) / 8f, v = random.Next(8) / 8f;
            mesh.Uv = [new(u, v), new(u + 0.125f, v + 0.125f), new(u + 0.125f, v), new(u, v + 0.125f)];
            AddDraw(quad, mesh, shared[q % shared.Length]);
        }
    }

    private static void AddDraw(GameObject obj, Mesh mesh, Material material)
    {
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;
        obj.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    // A strip of 100 cells of two triangles in the x-z plane, with a light vertex shading.
    private static Mesh RegionMesh(float x0, float z0, float width, float depth, Random random)
    {
        const int cellsX = 10, cellsZ = TrianglesPerRegion / 2 / cellsX;
        var vertices = new Vector3[(cellsX + 1) * (cellsZ + 1)];
        var uv = new Vector2[vertices.Length];
        var colors = new Color[vertices.Length];
        for (int j = 0; j <= cellsZ; j++)
        for (int i = 0; i <= cellsX; i++)
        {
            int k = j * (cellsX + 1) + i;
            vertices[k] = new Vector3(x0 - width * i / cellsX, 0, z0 - depth * j / cellsZ);
            uv[k] = new Vector2((float)i / cellsX, (float)j / cellsZ);
            float shade = 0.85f + 0.15f * random.NextSingle();
            colors[k] = new Color(shade, shade, shade);
        }
        var triangles = new int[TrianglesPerRegion * 3];
        int t = 0;
        for (int j = 0; j < cellsZ; j++)
        for (int i = 0; i < cellsX; i++)
        {
            int a = j * (cellsX + 1) + i, b = a + 1, c = a + cellsX + 1, d = c + 1;
            triangles[t++] = a; triangles[t++] = c; triangles[t++] = b;
            triangles[t++] = b; triangles[t++] = c; triangles[t++] = d;
        }
        return new Mesh { Name = "region", Vertices = vertices, Uv = uv, Colors = colors, Triangles = triangles };
    }

    private static Color RandomColor(Random random) =>
        new(0.3f + 0.7f * random.NextSingle(), 0.3f + 0.7f * random.NextSingle(), 0.3f + 0.7f * random.NextSingle(), 0.9f);

    private static Texture Gradient()
    {
        var t = new Texture(4, 64) { Name = "gradient" };
        for (int y = 0; y < t.Height; y++)
        for (int x = 0; x < t.Width; x++)
            t.SetPixel(x, y, Color.Lerp(new Color(0.45f, 0.75f, 0.35f), new Color(0.55f, 0.78f, 0.96f), y / 63f));
        return t;
    }

    // A grey frame, a red mark top left and a blue mark bottom right (rows from the bottom);
    // white inside, or see-through like the page's line art.
    private static Texture Sheet(bool openInside)
    {
        const int w = 128, h = 112, mark = 16;
        var t = new Texture(w, h) { Name = "sheet" };
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            Color32 c = x < 2 || y < 2 || x >= w - 2 || y >= h - 2 ? new Color32(90, 90, 90) : openInside ? new Color32(255, 255, 255, 0) : Color32.White;
            if (x >= 4 && x < 4 + mark && y >= h - 4 - mark && y < h - 4) c = new Color32(220, 40, 40);
            if (x >= w - 4 - mark && x < w - 4 && y >= 4 && y < 4 + mark) c = new Color32(40, 80, 220);
            t.SetPixel(x, y, c);
        }
        return t;
    }
}
