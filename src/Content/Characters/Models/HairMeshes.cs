/*
 * Shapes hair and the peaked cap around a head by feeding curved surfaces to a SurfaceBuilder, one
 * builder per mesh. Each style with hair starts from a shell over the skull; some then add a bun,
 * tail, curtain or curls to the same mesh. Both public methods place their shapes from the head
 * centre and radii they are given, so they need the same pair for the cap to fit over the hair.
 */
using System.Numerics;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Meshes;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Models;

/// <summary>Makes the hair of each style as smooth shapes around a head, in the head bone's space.</summary>
public static class HairMeshes
{
    /// <summary>The hair mesh of a style, or null for none.</summary>
    public static Mesh? Build(HairStyle style, Vector3 headCentre, Vector3 headRadii)
    {
        var hair = new SurfaceBuilder();
        // Stands 11 to 12 mm off the skull, so the hair does not sink into the head.
        var shell = headRadii + new Vector3(0.011f, 0.012f, 0.011f);
        switch (style)
        {
            case HairStyle.Short:
                // Front and back are fractions of the way from crown (0) to underside (1): 0.25
                // ends 45 degrees down from the crown, 0.56 about 101 degrees, just below
                // mid-head.
                Cap(hair, headCentre, shell, front: 0.25f, back: 0.56f);
                break;
            case HairStyle.Long:
                Cap(hair, headCentre, shell, front: 0.27f, back: 0.62f);
                Curtain(hair, headCentre, shell);
                break;
            case HairStyle.Bun:
                Cap(hair, headCentre, shell, front: 0.26f, back: 0.6f);
                // The centre lies just inside the shell, so the bun is partly sunk and leaves no
                // gap.
                hair.Ellipsoid(headCentre + new Vector3(0, 0.09f, -0.095f), new Vector3(0.058f, 0.052f, 0.055f), UvRect.Whole, 14, 10);
                break;
            case HairStyle.Ponytail:
                Cap(hair, headCentre, shell, front: 0.25f, back: 0.6f);
                // This ball covers the place where the tail's closed upper end meets the shell.
                hair.Ellipsoid(headCentre + new Vector3(0, 0.045f, -0.125f), new Vector3(0.03f, 0.03f, 0.03f), UvRect.Whole, 10, 8);
                hair.Lathe(headCentre + new Vector3(0, 0.05f, -0.145f), 0.24f, Shapes.Limb(0.038f, 0.012f, 0.2f), UvRect.Whole, 0.8f, 1, 12, 8);
                break;
            case HairStyle.Curly:
                Cap(hair, headCentre, shell, front: 0.26f, back: 0.6f);
                Curls(hair, headCentre, shell);
                break;
            case HairStyle.Cap:
                // The front edge at 0.34 stays hidden under the cap's rim at 0.42, while the back
                // at 0.56 shows below it.
                Cap(hair, headCentre, shell, front: 0.34f, back: 0.56f);
                break;
            default:
                // Bald lands here, and the caller then adds no hair object.
                return null;
        }
        return hair.Build($"{style} hair");
    }

    /// <summary>The peaked cap worn with <see cref="HairStyle.Cap"/>, in the head bone's space.</summary>
    public static Mesh PeakedCap(Vector3 headCentre, Vector3 headRadii)
    {
        var cap = new SurfaceBuilder();
        // Lies 7 to 8 mm outside the hair shell, so hair does not poke through the cap.
        var dome = headRadii + new Vector3(0.018f, 0.02f, 0.018f);
        cap.Surface(20, 8, (u, v) => headCentre + dome * Shapes.SpherePoint(u, v * 0.42f), (_, _) => headCentre, UvRect.Whole);
        // The rim sits at cos(0.42 * pi), about 0.25 of the dome's height, so 0.26 sets the peak
        // level with it.
        cap.Ellipsoid(headCentre + new Vector3(0, dome.Y * 0.26f, dome.Z * 0.95f), new Vector3(0.085f, 0.012f, 0.075f), UvRect.Whole, 16, 6);
        return cap.Build("Peaked cap");
    }

    // A shell over the top of the head whose edge runs from the forehead (front) down to the nape (back).
    private static void Cap(SurfaceBuilder hair, Vector3 centre, Vector3 radii, float front, float back) =>
        hair.Surface(24, 10, (u, v) =>
        {
            // Runs from 0 at the front to 1 at the back on either side, so the edge is symmetric
            // and meets itself at the back seam.
            var fromFront = Math.Abs(u - 0.5f) * 2;
            var edge = front + (back - front) * Shapes.Smooth(0.1f, 0.9f, fromFront);
            return centre + radii * Shapes.SpherePoint(u, v * edge);
        }, (_, _) => centre, UvRect.Whole);

    // Long hair falling from the back of the head to the shoulders, wider toward its ends.
    private static void Curtain(SurfaceBuilder hair, Vector3 centre, Vector3 radii) =>
        hair.Surface(16, 8, (u, v) =>
        {
            // Pi points backward, and 3.4 radians is about 195 degrees, so the sheet wraps the
            // back and sides and leaves the face open.
            var angle = MathF.PI + (u - 0.5f) * 3.4f;
            var spread = 1 + v * 0.18f;
            return centre + new Vector3(MathF.Sin(angle) * radii.X * spread, -v * 0.26f, MathF.Cos(angle) * radii.Z * spread * 0.95f);
        }, (_, v) => centre + new Vector3(0, -v * 0.26f, 0), UvRect.Whole);

    private static void Curls(SurfaceBuilder hair, Vector3 centre, Vector3 radii)
    {
        for (var ring = 0; ring < 3; ring++)
        {
            var count = 6 + ring * 2;
            for (var i = 0; i < count; i++)
            {
                var across = (i + ring * 0.5f) / count;
                // The two lower rings skip curls near the front (0.5) to keep the face clear: of
                // 6, 8 and 10 places, 6, 6 and 7 are filled.
                if (Math.Abs(across - 0.5f) < 0.12f && ring > 0)
                {
                    continue;
                }
                var down = 0.12f + ring * 0.14f;
                var at = centre + radii * Shapes.SpherePoint(across, down);
                hair.Ellipsoid(at, new Vector3(0.038f), UvRect.Whole, 10, 7);
            }
        }
    }
}
