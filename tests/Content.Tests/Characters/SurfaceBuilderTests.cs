/*
 * Checks the chain of simpler meshes that SurfaceBuilder attaches to a mesh. A unit ball is built,
 * Forms walks its chain from finer to coarser, and Middles samples each form's triangles to
 * measure how far they really sag from the sphere. That measure is held against the deviation each
 * form reports.
 */
using System.Numerics;
using NineMonths.Content.Characters.Meshes;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Tests.Characters;

public class SurfaceBuilderTests
{
    [Theory]
    [InlineData(28, 20)]
    [InlineData(14, 10)]
    [InlineData(9, 5)]
    public void Each_simpler_form_has_fewer_triangles_and_its_stray_covers_every_gap_to_the_true_surface(int columns, int rows)
    {
        // With radius 1 around the origin, a point's distance inside the true surface is simply 1
        // minus its length.
        var ball = new SurfaceBuilder().Ellipsoid(Vector3.Zero, Vector3.One, UvRect.Whole, columns, rows).Build("Ball");

        var forms = Forms(ball).ToList();

        Assert.NotEmpty(forms);
        // The full ball counts as straying by 0, so even the first simpler form must report a
        // deviation above zero.
        var (finer, lastStray) = (ball, 0f);
        foreach (var (form, stray) in forms)
        {
            Assert.True(form.TriangleCount < finer.TriangleCount, $"{form.Name} has {form.TriangleCount} triangles, {finer.Name} {finer.TriangleCount}");
            Assert.True(stray > lastStray, $"{form.Name} strays by {stray}, no more than the finer form's {lastStray}");
            // Corners lie on the unit sphere; the flat triangles between them sag inside it, deepest in their middles.
            var deepest = Middles(form).Max(point => 1 - point.Length());
            // The reported deviation must cover the measured sag yet not exceed twice its size: a
            // form reporting 0.10 passes with a sag from 0.05 to 0.105.
            Assert.True(deepest <= stray * 1.05f, $"{form.Name} sags {deepest} inside the sphere but says it strays by {stray}");
            Assert.True(deepest >= stray * 0.5f, $"{form.Name} sags only {deepest} but says it strays by {stray}");
            (finer, lastStray) = (form, stray);
        }
        // After the loop, finer holds the last and coarsest form.
        Assert.True(finer.TriangleCount >= 8, $"the simplest form keeps only {finer.TriangleCount} triangles");
    }

    /// <summary>
    /// Follows Simpler from mesh to mesh until it is null, leaving out the starting mesh itself.
    /// </summary>
    private static IEnumerable<(Mesh Form, float Stray)> Forms(Mesh mesh)
    {
        for (var simpler = mesh.Simpler; simpler is not null; simpler = simpler.Mesh.Simpler)
        {
            yield return (simpler.Mesh, simpler.Deviation);
        }
    }

    /// <summary>The middle and the edge middles of every triangle.</summary>
    private static IEnumerable<Vector3> Middles(Mesh mesh)
    {
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            // The centre alone would miss the deepest point of an obtuse triangle, which lies at
            // the middle of its longest edge.
            yield return (a + b + c) / 3;
            yield return (a + b) / 2;
            yield return (b + c) / 2;
            yield return (c + a) / 2;
        }
    }
}
