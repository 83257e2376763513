using System.Numerics;
using NineMonths.Content.Town.Look;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Geometry;

/// <summary>
/// Collects the still pieces of one part of town, grouped by surface, and merges each group into as few meshes as
/// fit, so the whole part costs about one draw per surface. It also notes which boxes block movement.
/// </summary>
internal sealed class SceneryBatch(TownMaterials materials)
{
    private const int MaxVertices = 60_000;
    private readonly Dictionary<Surface, List<MeshPart>> _parts = [];
    private readonly List<SolidBox> _solids = [];
    private readonly List<GroundSlab> _ground = [];
    private readonly List<VisibilityZone> _apart = [];
    private readonly List<OccluderBox> _occluders = [];
    private readonly List<(SolidBox Box, Mesh Own)> _opaqueBoxes = [];
    private readonly List<Matrix4x4> _opaqueBalls = [];

    /// <summary>The shared materials this batch paints with.</summary>
    public TownMaterials Materials => materials;

    /// <summary>The boxes that block movement, in the batch's space.</summary>
    public IReadOnlyList<SolidBox> Solids => _solids;

    /// <summary>The drawn solid boxes of opaque surfaces large enough to hide what stands behind them, in the batch's space.</summary>
    public IReadOnlyList<OccluderBox> Occluders => _occluders;

    /// <summary>The slabs of walkable ground (floors, pavements, roads, lawns), in the batch's space.</summary>
    public IReadOnlyList<GroundSlab> GroundSlabs => _ground;

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="centre"/>, turned about the vertical; solid unless told.</summary>
    public void Box(Surface surface, Color tint, Vector3 centre, Vector3 size, float yawDegrees = 0f, bool solid = true)
    {
        var mesh = BoxMesh.Make(centre, size, yawDegrees, TownMaterials.TileMetres(surface));
        Add(surface, mesh, Matrix4x4.Identity, tint);
        if (materials[surface].Blend == BlendMode.Opaque)
        {
            _opaqueBoxes.Add((new SolidBox(centre, size, yawDegrees), mesh));
        }
        if (solid)
        {
            _solids.Add(new SolidBox(centre, size, yawDegrees));
            if (HidesBehind(surface, size))
            {
                _occluders.Add(new OccluderBox(centre, size, yawDegrees));
            }
        }
    }

    /// <summary>A box given by its lower and upper corners (no turn).</summary>
    public void Span(Surface surface, Color tint, Vector3 min, Vector3 max, bool solid = true) =>
        Box(surface, tint, (min + max) * 0.5f, max - min, 0f, solid);

    /// <summary>A slab of ground whose top is at <paramref name="top"/>; it is solid and is noted as ground people and cars move on.</summary>
    public void Ground(Surface surface, Color tint, Area area, float top, float thickness = 0.2f)
    {
        Box(surface, tint, new Vector3(area.Centre.X, top - (thickness / 2), area.Centre.Y), new Vector3(area.SizeX, thickness, area.SizeZ), solid: false);
        _ground.Add(new GroundSlab(new SolidBox(new Vector3(area.Centre.X, top - (thickness / 2), area.Centre.Y), new Vector3(area.SizeX, thickness, area.SizeZ)), surface, area, top));
    }

    /// <summary>A flat one-sided convex polygon showing on the side <paramref name="facing"/> points to; never solid.</summary>
    public void Face(Surface surface, Color tint, Vector3 facing, params Vector3[] corners)
    {
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        var ordered = Vector3.Dot(normal, facing) >= 0 ? corners : [.. corners.Reverse()];
        Add(surface, BoxMesh.Polygon(ordered, TownMaterials.TileMetres(surface)), Matrix4x4.Identity, tint);
    }

    /// <summary>Any mesh placed by a matrix; it never blocks movement by itself.</summary>
    public void Shape(Surface surface, Color tint, Mesh mesh, Matrix4x4 placement)
    {
        Add(surface, mesh, placement, tint);
        if (ReferenceEquals(mesh, UnitShapes.Ball) && materials[surface].Blend == BlendMode.Opaque)
        {
            _opaqueBalls.Add(placement);
        }
    }

    /// <summary>A box that blocks movement without being drawn.</summary>
    public void Solid(Vector3 centre, Vector3 size, float yawDegrees = 0f) => _solids.Add(new SolidBox(centre, size, yawDegrees));

    /// <summary>
    /// Merges the parts of the heavier surfaces that stand within <paramref name="zone"/> (clear of its walls) apart
    /// from the rest, so a camera outside leaves them out unless it sees them through a gap.
    /// </summary>
    public void KeepApart(VisibilityZone zone) => _apart.Add(zone);

    /// <summary>Side in metres that a box's two larger sides must both reach to be used for hiding what lies behind it.</summary>
    public const float LeastOccluderSide = 2f;

    /// <summary>Number of vertices collected so far.</summary>
    public int VertexCount => _parts.Values.Sum(list => list.Sum(part => part.Mesh.Vertices.Length));

    /// <summary>Side in metres of the square cells the scenery is cut into, so a camera leaves out the cells it cannot see.</summary>
    public const float CellMetres = 32f;

    /// <summary>A surface with fewer vertices than this stays one mesh: an extra draw would cost more than the vertices it saves.</summary>
    private const int SplitVertices = 4_000;

    /// <summary>
    /// Makes the merged meshes as children of <paramref name="holder"/>, one object per surface and, for the heavier
    /// surfaces, per cell of the ground (more when large); returns them.
    /// </summary>
    public List<MeshRenderer> Finish(SceneObject holder)
    {
        var chunks = Chunks().ToList();
        var print = HidersPrint();
        var buried = new Lazy<BuriedFaces>(() => new BuriedFaces(_opaqueBoxes, _opaqueBalls));
        // The merges read only the parts and the boxes, so they run side by side; the objects are made here after.
        var meshes = new Mesh[chunks.Count];
        Parallel.For(0, chunks.Count, i =>
        {
            var name = ChunkName(chunks[i].Surface, i);
            meshes[i] = MergedMeshes.For($"{holder.Path} {name} {print}", $"{holder.Name} {name}", chunks[i].Parts, parts => buried.Value.Trim(parts));
        });
        _parts.Clear();
        return [.. chunks.Select((chunk, i) => MakeRenderer(holder, chunk.Surface, meshes[i], i))];
    }

    /// <summary>Each surface's parts, cut by cell (or kept-apart zone) for the heavier surfaces and in pieces that fit 16-bit indices.</summary>
    private IEnumerable<(Surface Surface, List<MeshPart> Parts)> Chunks()
    {
        foreach (var (surface, parts) in _parts)
        {
            var light = parts.Sum(part => part.Mesh.Vertices.Length) < SplitVertices;
            foreach (var cell in parts.GroupBy(part => light ? ((0, 0), -1) : CellOrZone(part)).OrderBy(g => g.Key))
            {
                var chunk = new List<MeshPart>();
                var vertices = 0;
                foreach (var part in cell)
                {
                    if (vertices + part.Mesh.Vertices.Length > MaxVertices && chunk.Count > 0)
                    {
                        yield return (surface, chunk);
                        (chunk, vertices) = ([], 0);
                    }
                    chunk.Add(part);
                    vertices += part.Mesh.Vertices.Length;
                }
                if (chunk.Count > 0)
                {
                    yield return (surface, chunk);
                }
            }
        }
    }

    /// <summary>What a heavier surface's part is merged with: the rest of a zone's inside when a zone kept apart holds it, else its cell.</summary>
    private ((int X, int Z) Cell, int Zone) CellOrZone(MeshPart part)
    {
        var (min, max) = part.Mesh.BoundsPlacedBy(part.Transform);
        var zone = _apart.FindIndex(zone => zone.HoldsWithin(min, max));
        return zone >= 0 ? ((0, 0), zone) : (CellOf(part), -1);
    }

    /// <summary>The cell of the ground a part's middle stands on.</summary>
    private static (int X, int Z) CellOf(MeshPart part)
    {
        var centre = Vector3.Transform(part.Mesh.BoundsCentre, part.Transform);
        return ((int)MathF.Floor(centre.X / CellMetres), (int)MathF.Floor(centre.Z / CellMetres));
    }

    // A box hides only if its surface lets nothing through; smaller boxes hide too little to pay for the test.
    private bool HidesBehind(Surface surface, Vector3 size)
    {
        Span<float> sides = [size.X, size.Y, size.Z];
        sides.Sort();
        return materials[surface].Blend == BlendMode.Opaque && sides[1] >= LeastOccluderSide;
    }

    private void Add(Surface surface, Mesh mesh, Matrix4x4 placement, Color tint)
    {
        if (!_parts.TryGetValue(surface, out var list))
        {
            _parts[surface] = list = [];
        }
        list.Add(new MeshPart(mesh, placement, tint));
    }

    // What the trimming reads besides the parts themselves: a kept merge is taken again only under the same boxes.
    private int HidersPrint()
    {
        var hash = new HashCode();
        foreach (var (box, _) in _opaqueBoxes)
        {
            hash.Add(box);
        }
        foreach (var ball in _opaqueBalls)
        {
            hash.Add(ball);
        }
        return hash.ToHashCode();
    }

    private static string ChunkName(Surface surface, int index) => index == 0 ? surface.ToString() : $"{surface} {index}";

    private MeshRenderer MakeRenderer(SceneObject holder, Surface surface, Mesh mesh, int index)
    {
        var child = holder.CreateChild(ChunkName(surface, index));
        child.Layer = holder.Layer;
        var renderer = child.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = materials[surface];
        return renderer;
    }
}
