namespace NineMonths.Engine.Rendering;

/// <summary>
/// A coarser form of a mesh and how far, at most, its surface strays from the shape the mesh stands for, in the mesh's
/// own units. Cameras draw it instead once that stray is under half a pixel on screen.
/// </summary>
/// <param name="Mesh">The coarser mesh, in the same space; it may have a simpler form of its own.</param>
/// <param name="Deviation">The largest distance between the coarser surface and the shape, in the mesh's units.</param>
public sealed record SimplerMesh(Mesh Mesh, float Deviation);
