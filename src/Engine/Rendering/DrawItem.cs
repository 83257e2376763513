using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// One mesh drawn with one material at one placement in a camera's pass: <paramref name="DistanceSquared"/> from the
/// camera to its bounds' centre, <paramref name="BoundsRadius"/> the radius of its bounding sphere.
/// A jointed mesh has <paramref name="PartPlacements"/>, where part i of its vertices is drawn (World is then the identity).
/// </summary>
public readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 World, MeshRenderer? Renderer, float DistanceSquared, float BoundsRadius, Matrix4x4[]? PartPlacements = null);
