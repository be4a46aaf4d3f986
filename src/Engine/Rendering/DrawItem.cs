using System.Numerics;

namespace Paintpots.Engine;

/// <summary>
/// One draw of the frame: mesh, material, world matrix, its depth from the camera, its place in
/// the scene's order, which settles draws of equal queue and depth the same way every frame, and
/// the part of the view it is clipped to, if any.
/// </summary>
public readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 World, float Depth, int Sequence, ViewportClip? Clip = null);
