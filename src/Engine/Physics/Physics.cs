namespace Paintpots.Engine;

/// <summary>Ray casts against every active mesh collider of the scene.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>The nearest collider hit by the ray within <paramref name="maxDistance"/>, among objects whose layer is in the mask.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        bool found = false;
        foreach (var collider in Runtime.Current.World.ComponentsOf<MeshCollider>())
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
