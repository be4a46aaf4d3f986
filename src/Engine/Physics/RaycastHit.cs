using System.Numerics;

namespace Paintpots.Engine;

/// <summary>Where a ray met a collider: the object, the world point, the distance and the texture coordinate.</summary>
public readonly record struct RaycastHit(MeshCollider Collider, Vector3 Point, float Distance, Vector2 TextureCoord)
{
    public GameObject GameObject => Collider.GameObject;
}
