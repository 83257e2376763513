using System.Numerics;
using NineMonths.Content.Town;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Tests.Town;

public class TownOccluderTests(TownFixture fixture) : IClassFixture<TownFixture>
{
    // An occluder that is not drawn solid where it stands (glass, an opening, a moving door, a box only for collisions)
    // would hide what can be seen: each must be a box the still scenery draws opaque, so one of its two broad faces at
    // least lies on a drawn opaque face (the other may be buried in a wall built against it, and so left out).
    [Fact]
    public void Every_occluder_is_a_drawn_opaque_box_of_the_still_scenery()
    {
        var town = fixture.World.FindObject(TownBuilder.RootName)!;
        var occluders = fixture.World.FindComponents<Occluders>().ToList();
        var solid = fixture.World.FindComponents<MeshRenderer>()
            .Where(r => r.IsLive && r.SharedMaterials.All(m => m.Blend == BlendMode.Opaque) && r.Owner.Parent?.Name == "Scenery")
            .Select(r => (Renderer: r, Bounds: r.Mesh!.BoundsPlacedBy(r.Owner.WorldMatrix))).ToList();
        var corners = new Vector3[8];

        Assert.True(occluders.Sum(o => o.Boxes.Count) > 50, "the town should hide what stands behind its larger walls");
        foreach (var part in occluders)
        {
            Assert.Same(town, part.Owner.Parent);
            foreach (var box in part.Boxes)
            {
                box.Corners(corners);
                Assert.True(BroadFaces(box, corners).Any(face => solid.Any(s => Near(s.Bounds, face) && OnSomeTriangle(s.Renderer, face))), $"{part.Owner.Name}: no opaque scenery draws the broad faces of the occluder at {box.Centre}");
            }
        }
    }

    /// <summary>The middles of the box's two faces across its thinnest side, from its corners (bit 0: x, bit 1: y, bit 2: z of the box's own axes).</summary>
    private static IEnumerable<Vector3> BroadFaces(OccluderBox box, Vector3[] corners)
    {
        var thinnest = box.Size.X <= box.Size.Y && box.Size.X <= box.Size.Z ? 0 : box.Size.Y <= box.Size.Z ? 1 : 2;
        foreach (var side in new[] { 0, 1 })
        {
            yield return corners.Where((_, i) => ((i >> thinnest) & 1) == side).Aggregate(Vector3.Add) / 4;
        }
    }

    private static bool Near((Vector3 Min, Vector3 Max) bounds, Vector3 point) =>
        Vector3.Clamp(point, bounds.Min, bounds.Max) is var nearest && Vector3.Distance(nearest, point) < 0.01f;

    private static bool OnSomeTriangle(MeshRenderer renderer, Vector3 point)
    {
        var mesh = renderer.Mesh!;
        var world = renderer.Owner.WorldMatrix;
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            var a = Vector3.Transform(mesh.Vertices[mesh.Indices[i]], world);
            var b = Vector3.Transform(mesh.Vertices[mesh.Indices[i + 1]], world);
            var c = Vector3.Transform(mesh.Vertices[mesh.Indices[i + 2]], world);
            if (Holds(a, b, c, point))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Holds(Vector3 a, Vector3 b, Vector3 c, Vector3 p)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var area = normal.Length();
        if (area < 1e-8f || MathF.Abs(Vector3.Dot(normal / area, p - a)) > 0.005f)
        {
            return false;
        }
        const float edge = -1e-4f;
        return Vector3.Dot(Vector3.Cross(b - a, p - a), normal) / (area * area) >= edge
            && Vector3.Dot(Vector3.Cross(c - b, p - b), normal) / (area * area) >= edge
            && Vector3.Dot(Vector3.Cross(a - c, p - c), normal) / (area * area) >= edge;
    }
}
