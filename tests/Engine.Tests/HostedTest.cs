using System.Numerics;

namespace Paintpots.Engine.Tests;

/// <summary>A test that runs one headless engine, with helpers for the scenes the tests build.</summary>
public abstract class HostedTest : IDisposable
{
    protected HostedTest(DeviceFacts? device = null) =>
        Host = HeadlessHost.Create(device ?? new DeviceFacts(), new MemoryPreferenceStore());

    protected HeadlessHost Host { get; }
    protected World World => Host.World;

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The game's camera: at (0, 0, -100), looking along +z.</summary>
    protected Camera AddCamera()
    {
        var obj = new GameObject(World, "camera") { LocalPosition = new Vector3(0, 0, -100) };
        return obj.AddComponent<Camera>();
    }

    /// <summary>A tappable, drawn unit quad (scaled by <paramref name="size"/>) with the engine's quad mesh.</summary>
    protected GameObject AddQuad(string name, Vector3 position, Vector3 rotation = default, float size = 10f, GameObject? parent = null)
    {
        var obj = parent != null ? new GameObject(name, parent) : new GameObject(World, name);
        obj.LocalPosition = position;
        obj.LocalEulerAngles = rotation;
        obj.LocalScale = new Vector3(size, size, 1);
        var mesh = Mesh.Quad();
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;
        obj.AddComponent<MeshCollider>().SharedMesh = mesh;
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material();
        return obj;
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
