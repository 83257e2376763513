/*
 * Builds each piece from painted boxes added to a SceneryBatch, with heights measured up from the
 * point passed in. Chair, Sofa, Bed and Cabinet place their parts through a local At function,
 * which turns an offset about the vertical and adds the foot; they also pass the same yaw to the
 * batch, so each box turns along with its position. Tables, chairs, sofas and beds mark their
 * visible boxes as not solid and add simpler Solid boxes instead: one for a table, two for the
 * others.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Look;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Props;

/// <summary>Furniture made of a few blocks each; every piece stands on <paramref name="foot"/>-level floors and is solid as one box.</summary>
internal static class Furniture
{
    /// <summary>A table with four legs, top at <paramref name="height"/>.</summary>
    public static void Table(SceneryBatch batch, Vector3 centre, Vector2 size, float height, Color top, Color legs)
    {
        // The slab is 0.06 thick and centred 0.03 below height, so its upper face lands on height
        // itself: for 0.75 it spans 0.69 to 0.75.
        batch.Box(Surface.Painted, top, centre + new Vector3(0, height - 0.03f, 0), new Vector3(size.X, 0.06f, size.Y), solid: false);
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            // Legs end at the underside of the slab, and their centres sit 0.06 in from its edges,
            // which leaves an overhang of 0.03.
            var leg = centre + new Vector3(x * ((size.X / 2) - 0.06f), (height - 0.06f) / 2, z * ((size.Y / 2) - 0.06f));
            batch.Box(Surface.Painted, legs, leg, new Vector3(0.06f, height - 0.06f, 0.06f), solid: false);
        }
        batch.Solid(centre + new Vector3(0, height / 2, 0), new Vector3(size.X, height, size.Y));
    }

    /// <summary>A chair whose seat faces <paramref name="yawDegrees"/> (0 = +Z; the back is behind).</summary>
    public static void Chair(SceneryBatch batch, Vector3 foot, float yawDegrees, Color paint)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        batch.Box(Surface.Painted, paint, At(0, 0.45f, 0), new Vector3(0.44f, 0.05f, 0.44f), yawDegrees, solid: false);
        batch.Box(Surface.Painted, paint, At(0, 0.72f, -0.2f), new Vector3(0.44f, 0.5f, 0.04f), yawDegrees, solid: false);
        foreach (var (x, z) in new[] { (-0.19f, -0.19f), (0.19f, -0.19f), (-0.19f, 0.19f), (0.19f, 0.19f) })
        {
            batch.Box(Surface.Painted, TownPalette.Walnut, At(x, 0.22f, z), new Vector3(0.04f, 0.44f, 0.04f), yawDegrees, solid: false);
        }
        // Two boxes follow the chair's L-shaped outline: the seat is solid up to 0.47 and the thin
        // back up to 0.97, so the space above the seat stays free.
        batch.Solid(At(0, 0.235f, 0.02f), new Vector3(0.45f, 0.47f, 0.42f), yawDegrees);
        batch.Solid(At(0, 0.485f, -0.2f), new Vector3(0.45f, 0.97f, 0.05f), yawDegrees);
    }

    /// <summary>A sofa facing <paramref name="yawDegrees"/>, <paramref name="length"/> long.</summary>
    public static void Sofa(SceneryBatch batch, Vector3 foot, float yawDegrees, float length, Color fabric, Color cushion)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        batch.Box(Surface.Painted, fabric, At(0, 0.22f, 0), new Vector3(length, 0.3f, 0.9f), yawDegrees, solid: false);
        batch.Box(Surface.Painted, fabric * 0.92f, At(0, 0.6f, -0.35f), new Vector3(length, 0.6f, 0.2f), yawDegrees, solid: false);
        foreach (var side in new[] { -1f, 1f })
        {
            batch.Box(Surface.Painted, fabric * 0.92f, At(side * ((length / 2) - 0.1f), 0.5f, 0), new Vector3(0.2f, 0.3f, 0.9f), yawDegrees, solid: false);
        }
        // The arms take 0.2 each, and the rest is divided into whole seats of about 0.7 or more,
        // with at least one on a short sofa. A length of 2 leaves 1.6, which gives two seats 0.8
        // wide, centred at -0.4 and 0.4.
        var seats = Math.Max(1, (int)((length - 0.4f) / 0.7f));
        var width = (length - 0.4f) / seats;
        for (var i = 0; i < seats; i++)
        {
            var x = -((length - 0.4f) / 2) + (width * (i + 0.5f));
            batch.Box(Surface.Painted, cushion, At(x, 0.43f, 0.05f), new Vector3(width - 0.04f, 0.12f, 0.65f), yawDegrees, solid: false);
        }
        batch.Solid(At(0, 0.25f, 0.1f), new Vector3(length, 0.5f, 0.7f), yawDegrees);
        batch.Solid(At(0, 0.45f, -0.35f), new Vector3(length, 0.9f, 0.2f), yawDegrees);
    }

    /// <summary>A double bed whose head is at the back and foot faces <paramref name="yawDegrees"/>.</summary>
    public static void Bed(SceneryBatch batch, Vector3 foot, float yawDegrees, float width, Color cover)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        batch.Box(Surface.Painted, TownPalette.Oak, At(0, 0.2f, 0), new Vector3(width, 0.3f, 2.05f), yawDegrees, solid: false);
        batch.Box(Surface.Painted, TownPalette.WarmWhite, At(0, 0.43f, 0), new Vector3(width - 0.06f, 0.18f, 1.98f), yawDegrees, solid: false);
        // The cover is slightly wider than the frame, so their sides don't coincide, and it runs
        // from z = -0.5 to 1, leaving the head end bare for the pillows.
        batch.Box(Surface.Painted, cover, At(0, 0.54f, 0.25f), new Vector3(width + 0.02f, 0.06f, 1.5f), yawDegrees, solid: false);
        batch.Box(Surface.Painted, TownPalette.Oak, At(0, 0.55f, -1.02f), new Vector3(width + 0.1f, 1.05f, 0.08f), yawDegrees, solid: false);
        foreach (var side in new[] { -0.25f, 0.25f })
        {
            // For a width of 1.6 the pillows are centred at -0.4 and 0.4 and are 0.65 wide, with
            // 0.15 between them.
            batch.Box(Surface.Painted, TownPalette.Porcelain, At(side * width, 0.6f, -0.75f), new Vector3((width / 2) - 0.15f, 0.14f, 0.35f), yawDegrees, solid: false);
        }
        batch.Solid(At(0, 0.3f, 0), new Vector3(width, 0.6f, 2.1f), yawDegrees);
        batch.Solid(At(0, 0.55f, -1.02f), new Vector3(width + 0.1f, 1.1f, 0.1f), yawDegrees);
    }

    /// <summary>A tall cupboard (wardrobe, fridge, shelf unit) of <paramref name="size"/> facing <paramref name="yawDegrees"/>, with door lines.</summary>
    public static void Cabinet(SceneryBatch batch, Vector3 foot, float yawDegrees, Vector3 size, Color body, Color handles, int doors = 2)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        // The body leaves Box's solid argument at its default, and no separate Solid call follows;
        // the door lines and handles are only decoration.
        batch.Box(Surface.Painted, body, At(0, size.Y / 2, 0), size, yawDegrees);
        for (var i = 0; i < doors; i++)
        {
            // The middle of door i. With a width of 1 and two doors this gives -0.25 and 0.25;
            // even doors have the handle towards +X and odd ones towards -X, so the pair meets at
            // -0.075 and 0.075.
            var x = -(size.X / 2) + (size.X * (i + 0.5f) / doors);
            batch.Box(Surface.Painted, body * 0.9f, At(x - (size.X / doors / 2) + 0.005f, size.Y / 2, size.Z / 2), new Vector3(0.01f, size.Y - 0.1f, 0.01f), yawDegrees, solid: false);
            batch.Box(Surface.Painted, handles, At(x + (i % 2 == 0 ? 0.5f : -0.5f) * ((size.X / doors) - 0.15f), size.Y * 0.5f, (size.Z / 2) + 0.02f), new Vector3(0.03f, 0.25f, 0.03f), yawDegrees, solid: false);
        }
    }

    /// <summary>A rug lying on a floor whose top is at <paramref name="centre"/>'s height.</summary>
    public static void Rug(SceneryBatch batch, Vector3 centre, Vector2 size, Color paint) =>
        batch.Box(Surface.Painted, paint, centre + new Vector3(0, 0.006f, 0), new Vector3(size.X, 0.012f, size.Y), solid: false);
}
