using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>One mesh drawn with one material at one placement in a camera's pass.</summary>
public readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 World, MeshRenderer? Renderer, float DistanceSquared);
