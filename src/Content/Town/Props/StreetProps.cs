/*
 * Builds street and park furniture out of simple boxes, cylinders and balls added to the batch the
 * caller passes in. The methods share no state and can be called in any order. Visible detail is
 * mostly added with solid: false, and the tree, lamp, bench and fence then add one plain block
 * through batch.Solid, so what is solid stays simpler than what is drawn. Positions start from a
 * foot point on the ground, and a yaw of 0 means facing +Z.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Look;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Props;

/// <summary>Things that stand along streets and in parks: trees, lamps, benches, hedges, bins.</summary>
internal static class StreetProps
{
    /// <summary>A round leafy tree; <paramref name="variant"/> varies its size and shade.</summary>
    public static void Tree(SceneryBatch batch, Vector3 foot, int variant)
    {
        // Both hashes depend on the variant alone, so the same variant gives the same tree again.
        // Different second and third arguments keep size and shade from moving together.
        var scale = 0.85f + (Noise.Hash(variant, 3, 5) * 0.4f);
        var leaf = Color.Lerp(TownPalette.Leaf, TownPalette.DeepLeaf, Noise.Hash(variant, 7, 9));
        // The trunk's middle is at half its height, 1.3 of 2.6, so its base stays on the foot at
        // any scale.
        batch.Shape(Surface.Painted, TownPalette.Bark, UnitShapes.Cylinder, UnitShapes.Place(foot + new Vector3(0, 1.3f * scale, 0), new Vector3(0.3f, 2.6f * scale, 0.3f)));
        batch.Shape(Surface.Painted, leaf, UnitShapes.Ball, UnitShapes.Place(foot + new Vector3(0, 3.4f * scale, 0), new Vector3(3f, 2.6f, 3f) * scale));
        batch.Shape(Surface.Painted, leaf * 1.08f, UnitShapes.Ball, UnitShapes.Place(foot + new Vector3(0.5f, 4.3f * scale, 0.3f), new Vector3(2f, 1.8f, 2f) * scale));
        batch.Solid(foot + new Vector3(0, 1.3f * scale, 0), new Vector3(0.35f, 2.6f * scale, 0.35f));
    }

    /// <summary>A street lamp whose arm reaches towards <paramref name="yawDegrees"/> (0 = +Z).</summary>
    public static void Lamp(SceneryBatch batch, Vector3 foot, float yawDegrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        // Turning +Z about the vertical axis gives the arm's direction; a yaw of 90 makes it +X.
        var reach = Vector3.Transform(Vector3.UnitZ, turn);
        batch.Shape(Surface.Painted, TownPalette.Charcoal, UnitShapes.Cylinder, UnitShapes.Place(foot + new Vector3(0, 2.4f, 0), new Vector3(0.14f, 4.8f, 0.14f)));
        // The 0.9 m arm is centred 0.45 m out, so it starts at the post's axis and ends where the
        // lamp head is centred.
        batch.Box(Surface.Painted, TownPalette.Charcoal, foot + new Vector3(0, 4.75f, 0) + (reach * 0.45f), new Vector3(0.08f, 0.08f, 0.9f), yawDegrees, solid: false);
        batch.Box(Surface.Painted, TownPalette.Charcoal, foot + new Vector3(0, 4.72f, 0) + (reach * 0.9f), new Vector3(0.4f, 0.12f, 0.5f), yawDegrees, solid: false);
        // The glowing panel's underside is at 4.615 m and the head's at 4.66 m, so the light shows
        // below the housing.
        batch.Box(Surface.Glow, Color.White, foot + new Vector3(0, 4.64f, 0) + (reach * 0.9f), new Vector3(0.32f, 0.05f, 0.42f), yawDegrees, solid: false);
        batch.Solid(foot + new Vector3(0, 2.4f, 0), new Vector3(0.2f, 4.8f, 0.2f));
    }

    /// <summary>A wooden park bench facing <paramref name="yawDegrees"/> (0 = +Z).</summary>
    public static void Bench(SceneryBatch batch, Vector3 foot, float yawDegrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        // Takes bench coordinates, with the back at negative z, and turns them about the foot.
        // Boxes placed through it also need yawDegrees, or they would sit in the right place but
        // point the wrong way.
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        batch.Box(Surface.Painted, TownPalette.Oak, At(0, 0.45f, 0), new Vector3(1.8f, 0.06f, 0.5f), yawDegrees, solid: false);
        batch.Box(Surface.Painted, TownPalette.Oak, At(0, 0.75f, -0.24f), new Vector3(1.8f, 0.35f, 0.05f), yawDegrees, solid: false);
        foreach (var side in new[] { -0.8f, 0.8f })
        {
            batch.Box(Surface.Painted, TownPalette.Charcoal, At(side, 0.22f, 0), new Vector3(0.06f, 0.44f, 0.45f), yawDegrees, solid: false);
            batch.Box(Surface.Painted, TownPalette.Charcoal, At(side, 0.62f, -0.24f), new Vector3(0.06f, 0.5f, 0.06f), yawDegrees, solid: false);
        }
        batch.Solid(At(0, 0.45f, -0.02f), new Vector3(1.8f, 0.9f, 0.55f), yawDegrees);
    }

    /// <summary>A clipped hedge filling <paramref name="area"/> to <paramref name="height"/>.</summary>
    public static void Hedge(SceneryBatch batch, Area area, float height) =>
        batch.Box(Surface.Painted, TownPalette.DeepLeaf, new Vector3(area.Centre.X, height / 2, area.Centre.Y), new Vector3(area.SizeX, height, area.SizeZ));

    /// <summary>A low picket fence from <paramref name="start"/> to <paramref name="end"/> on the ground.</summary>
    public static void Fence(SceneryBatch batch, Vector3 start, Vector3 end, Color paint)
    {
        var run = end - start;
        var length = run.Length();
        // Leaves before the division by length below, which a zero-length fence would break.
        if (length < 0.05f)
        {
            return;
        }
        // The rails are long in X, and a positive yaw swings +X towards -Z, hence the minus sign:
        // a run along -Z gives 90 degrees. Height plays no part, so both ends should share the
        // same Y.
        var yaw = MathF.Atan2(-run.Z, run.X) * 180f / MathF.PI;
        var direction = run / length;
        batch.Box(Surface.Painted, paint, ((start + end) / 2) + new Vector3(0, 0.75f, 0), new Vector3(length, 0.08f, 0.05f), yaw, solid: false);
        batch.Box(Surface.Painted, paint, ((start + end) / 2) + new Vector3(0, 0.35f, 0), new Vector3(length, 0.08f, 0.05f), yaw, solid: false);
        // Counts gaps rather than posts. A 5 m fence gives 4 gaps of 1.25 m and 5 posts; one
        // shorter than 1.2 m still gets a gap, which also keeps the division in the loop from
        // being by zero.
        var posts = Math.Max(1, (int)(length / 1.2f));
        for (var i = 0; i <= posts; i++)
        {
            batch.Box(Surface.Painted, paint, start + (direction * (length * i / posts)) + new Vector3(0, 0.5f, 0), new Vector3(0.09f, 1f, 0.09f), yaw, solid: false);
        }
        batch.Solid(((start + end) / 2) + new Vector3(0, 0.5f, 0), new Vector3(length, 1f, 0.12f), yaw);
    }
}
