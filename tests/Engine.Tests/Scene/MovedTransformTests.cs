/*
 * Guards against a stale world matrix after a transform changes. The test reads the matrices
 * first, makes one change to the quad, its parent or its place in the tree, then compares three
 * users of the matrix: TransformPoint, the render list and the physics raycast. The reads before
 * the change are essential, because a matrix kept from then is what the later checks would expose.
 */
using System.Numerics;

namespace Paintpots.Engine.Tests.Scene;

/// <summary>An object moved after its world matrix was read is drawn and hit where it now is.</summary>
public sealed class MovedTransformTests : HostedTest
{
    /// <summary>
    /// Covers changes to the object itself and to what lies above it. Public because a public test
    /// method takes it as a parameter.
    /// </summary>
    public enum Change { Position, Rotation, Scale, ParentPosition, ParentRotation, NewParent }

    [Theory]
    [InlineData(Change.Position)]
    [InlineData(Change.Rotation)]
    [InlineData(Change.Scale)]
    [InlineData(Change.ParentPosition)]
    [InlineData(Change.ParentRotation)]
    [InlineData(Change.NewParent)]
    public void Moving_or_turning_after_the_world_matrix_was_read_moves_the_drawn_and_hit_object(Change change)
    {
        var camera = AddCamera();
        var parent = new GameObject(World, "parent") { LocalPosition = new Vector3(1, 2, 0) };
        var other = new GameObject(World, "other") { LocalPosition = new Vector3(-15, 5, 0) };
        var quad = AddQuad("quad", new Vector3(3, 0, 0), parent: parent);
        // A point off the quad's origin, since turning or scaling leaves the origin in place and
        // would go unseen.
        var corner = new Vector3(0.5f, 0.5f, 0);
        var before = quad.TransformPoint(corner);
        // Read only for its effect: the new parent's matrix must also have been worked out before
        // the move.
        _ = other.WorldMatrix;

        switch (change)
        {
            case Change.Position: quad.LocalPosition = new Vector3(12, -6, 0); break;
            case Change.Rotation: quad.LocalEulerAngles = new Vector3(0, 0, 90); break;
            case Change.Scale: quad.LocalScale = new Vector3(4, 4, 1); break;
            case Change.ParentPosition: parent.LocalPosition = new Vector3(-10, 8, 0); break;
            case Change.ParentRotation: parent.LocalEulerAngles = new Vector3(0, 0, 90); break;
            case Change.NewParent: quad.SetParent(other); break;
        }

        // What the matrix must be, composed afresh from the local transforms.
        var expected = quad.LocalMatrix;
        // Vector3.Transform treats the point as a row, so the local matrix stands leftmost and
        // each ancestor's is multiplied on the right, up to the root.
        for (var p = quad.Parent; p != null; p = p.Parent) expected *= p.LocalMatrix;
        var now = quad.TransformPoint(corner);
        AssertNear(Vector3.Transform(corner, expected), now);
        // Makes sure the change is large enough for an outdated matrix to fail the checks.
        Assert.True(Vector3.Distance(before, now) > 1f, $"{change} did not move the corner");

        var list = new RenderList();
        list.Build(World, camera);
        // The item is recognised by its mesh; Single also fails if the quad is missing or drawn
        // twice.
        var draw = list.Items.Single(i => i.Mesh == quad.GetComponent<MeshFilter>()!.SharedMesh);
        AssertNear(now, Vector3.Transform(corner, draw.World));
        var centre = camera.WorldToScreenPoint(quad.TransformPoint(Vector3.Zero));
        // Aims through the quad's new centre on the screen, so a collider left at the old place
        // would be missed.
        Assert.True(World.Physics.Raycast(camera.ScreenPointToRay(new Vector2(centre.X, centre.Y)), out var hit));
        Assert.Same(quad, hit.GameObject);
    }
}
