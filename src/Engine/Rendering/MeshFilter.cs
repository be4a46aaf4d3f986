namespace Paintpots.Engine;

/// <summary>
/// Holds an object's mesh. <see cref="SharedMesh"/> may be used by many objects; reading
/// <see cref="Mesh"/> gives this object a private copy first, so that changing it changes no other.
/// </summary>
public sealed class MeshFilter : Component
{
    private Mesh? shared;
    private bool owned;

    public Mesh? SharedMesh
    {
        get => shared;
        set { shared = value; owned = false; }
    }

    /// <summary>The object's own mesh: a copy of the shared one, made on first access.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (shared != null && !owned)
            {
                shared = shared.Clone();
                owned = true;
            }
            return shared;
        }
        set { shared = value; owned = value != null; }
    }
}
