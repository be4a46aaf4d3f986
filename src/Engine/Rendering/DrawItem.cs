using System.Numerics;

namespace Paintpots.Engine;

/// <summary>One draw of the frame: mesh, material, world matrix and its depth from the camera.</summary>
public readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 World, float Depth);
