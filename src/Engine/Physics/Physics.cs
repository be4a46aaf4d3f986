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
            if ((layerMask & (1 << collider.gameObject.Layer)) == 0) continue;
            if (collider.Raycast(ray, maxDistance, out var candidate) && (!found || candidate.distance < hit.distance))
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }
}
