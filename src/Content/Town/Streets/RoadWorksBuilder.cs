/*
 * Builds the road works as one movable object, so the whole group can be shifted or hidden through
 * the SceneObject that Build returns. Everything is placed relative to Centre: Build lays the
 * patch, then calls Cone, Board and Sign with local foot positions. Length sets the spacing of the
 * ends, so boards, sign and the row of cones follow when it changes.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Layout;
using NineMonths.Content.Town.Look;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Streets;

/// <summary>Road works closing one lane: cones, striped boards at each end, a warning sign and a dug-up patch.</summary>
internal static class RoadWorksBuilder
{
    /// <summary>The middle of the works on the road.</summary>
    public static readonly Vector3 Centre = new(10f, 0f, -31.75f);

    /// <summary>How long the closed stretch is, along X.</summary>
    public const float Length = 12f;

    public static SceneObject Build(TownKit kit)
    {
        var (works, batch) = kit.Movable(kit.Root, TownLayout.Pieces.RoadWorks, Centre);
        var half = Length / 2;
        batch.Box(Surface.Painted, Color.FromHex("#7A6450"), new Vector3(0, 0.02f, 0), new Vector3(Length - 2f, 0.04f, 2.2f), solid: false);
        // With half at 6 this gives nine cones from -6 to 6. Both numbers are exact in binary, so
        // the comparison with <= reaches the last one.
        for (var x = -half; x <= half; x += 1.5f)
        {
            Cone(batch, new Vector3(x, 0, 1.45f));
        }
        foreach (var x in new[] { -half - 0.6f, half + 0.6f })
        {
            Board(batch, new Vector3(x, 0, 0));
        }
        // The sign stands 4 before the -X end and shows its front towards -X.
        Sign(batch, new Vector3(-half - 4f, 0, -1.2f));
        return works;
    }

    private static void Cone(SceneryBatch batch, Vector3 foot)
    {
        batch.Box(Surface.Painted, TownPalette.Charcoal, foot + new Vector3(0, 0.02f, 0), new Vector3(0.4f, 0.04f, 0.4f), solid: false);
        batch.Shape(Surface.Painted, Color.FromHex("#F28C28"), UnitShapes.Cylinder, UnitShapes.Place(foot + new Vector3(0, 0.35f, 0), new Vector3(0.26f, 0.62f, 0.26f)));
        // The white band is 0.02 wider than the cone, so it stands out from the orange surface
        // instead of coinciding with it.
        batch.Shape(Surface.Painted, TownPalette.WarmWhite, UnitShapes.Cylinder, UnitShapes.Place(foot + new Vector3(0, 0.45f, 0), new Vector3(0.28f, 0.1f, 0.28f)));
        // One block of 0.35 stands in for the whole cone; its parts do not block by themselves.
        batch.Solid(foot + new Vector3(0, 0.35f, 0), new Vector3(0.35f, 0.7f, 0.35f));
    }

    private static void Board(SceneryBatch batch, Vector3 foot)
    {
        for (var i = 0; i < 6; i++)
        {
            var paint = i % 2 == 0 ? TownPalette.CrossRed : TownPalette.WarmWhite;
            batch.Box(Surface.Painted, paint, foot + new Vector3(0, 0.9f, -1.25f + (i * 0.5f) + 0.25f), new Vector3(0.06f, 0.35f, 0.5f), solid: false);
        }
        foreach (var z in new[] { -1.3f, 1.3f })
        {
            batch.Box(Surface.Painted, TownPalette.Charcoal, foot + new Vector3(0, 0.5f, z), new Vector3(0.08f, 1f, 0.08f), solid: false);
        }
        // Stripes and posts are only drawn. This single block, 3 wide, does the blocking.
        batch.Solid(foot + new Vector3(0, 0.55f, 0), new Vector3(0.2f, 1.1f, 3f));
    }

    private static void Sign(SceneryBatch batch, Vector3 foot)
    {
        batch.Box(Surface.Painted, TownPalette.Charcoal, foot + new Vector3(0, 0.6f, 0), new Vector3(0.06f, 1.2f, 0.06f));
        var top = foot + new Vector3(-0.05f, 1.2f, 0);
        // The two triangles share an outline but face opposite ways: white towards -X in front,
        // red towards +X just behind it.
        batch.Face(Surface.Painted, TownPalette.WarmWhite, -Vector3.UnitX, top + new Vector3(0, 0, -0.45f), top + new Vector3(0, 0, 0.45f), top + new Vector3(0, 0.8f, 0));
        batch.Face(Surface.Painted, TownPalette.CrossRed, Vector3.UnitX, top + new Vector3(0.02f, 0, -0.45f), top + new Vector3(0.02f, 0, 0.45f), top + new Vector3(0.02f, 0.8f, 0));
    }
}
