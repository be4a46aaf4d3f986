using System.Numerics;

namespace Paintpots.Engine;

/// <summary>Where a ray met a collider: the object, the world point, the distance and the texture coordinate.</summary>
public readonly record struct RaycastHit(MeshCollider collider, Vector3 point, float distance, Vector2 textureCoord)
{
    public GameObject gameObject => collider.gameObject;
}
