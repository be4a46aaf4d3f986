namespace Paintpots.Engine;

/// <summary>Ray casts against every active mesh collider of one world.</summary>
public sealed class Physics
{
    public const int AllLayers = ~0;

    private readonly World world;

    internal Physics(World world) => this.world = world;

    /// <summary>The nearest collider hit by the ray within <paramref name="maxDistance"/>, among objects whose layer is in the mask.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        bool found = false;
        foreach (var collider in world.ComponentsOf<MeshCollider>())
        {
            if (!collider.IsActiveAndEnabled) continue;
            if ((layerMask & (1 << collider.GameObject.Layer)) == 0) continue;
            if (collider.Raycast(ray, maxDistance, out var candidate) && (!found || candidate.Distance < hit.Distance) && Shows(candidate))
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }

    // An object clipped to part of the view is drawn only there, so it takes no hit outside it.
    private bool Shows(in RaycastHit hit)
    {
        if (hit.GameObject.InheritedClip is not { } clip || world.MainCamera is not { } camera) return true;
        var screen = camera.WorldToScreenPoint(hit.Point);
        float x = screen.X / Math.Max(1, world.Device.Width), y = screen.Y / Math.Max(1, world.Device.Height);
        return x >= clip.Left && x <= clip.Right && y >= clip.Bottom && y <= clip.Top;
    }
}
