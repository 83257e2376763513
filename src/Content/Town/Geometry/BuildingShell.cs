using System.Numerics;
using NineMonths.Content.Town.Look;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Geometry;

/// <summary>The four outside walls of a building on a rectangle, each side with its own gaps, and a flat roof with a parapet.</summary>
internal static class BuildingShell
{
    private const float Thickness = 0.25f;

    /// <summary>
    /// Walls round <paramref name="area"/> from the ground to <paramref name="height"/>. Gaps are measured along each
    /// side from its west end (south and north sides) or its south end (west and east sides).
    /// </summary>
    public static void Walls(SceneryBatch batch, Area area, float height, Surface surface, Color tint, Opening[] south, Opening[] north, Opening[] west, Opening[] east)
    {
        var half = Thickness / 2;
        WallBuilder.Wall(batch, surface, tint, new(area.MinX, 0, area.MinZ + half), new(area.MaxX, 0, area.MinZ + half), height, Thickness, true, south);
        WallBuilder.Wall(batch, surface, tint, new(area.MinX, 0, area.MaxZ - half), new(area.MaxX, 0, area.MaxZ - half), height, Thickness, true, north);
        WallBuilder.Wall(batch, surface, tint, new(area.MinX + half, 0, area.MinZ), new(area.MinX + half, 0, area.MaxZ), height, Thickness, true, west);
        WallBuilder.Wall(batch, surface, tint, new(area.MaxX - half, 0, area.MinZ), new(area.MaxX - half, 0, area.MaxZ), height, Thickness, true, east);
    }

    /// <summary>
    /// An inside wall across the building at <paramref name="x"/>, from the south wall's room face to the north wall's,
    /// so its ends never show through the outside walls; <paramref name="openings"/> are measured from the south face.
    /// </summary>
    public static void Partition(SceneryBatch batch, Color tint, Area area, float x, float floor, float height, float thickness, params Opening[] openings)
    {
        var shifted = openings.Select(opening => opening with { Along = opening.Along - Thickness }).ToArray();
        WallBuilder.Wall(batch, Surface.Painted, tint, new(x, floor, area.MinZ + Thickness), new(x, floor, area.MaxZ - Thickness), height, thickness, false, shifted);
    }

    /// <summary>
    /// Makes the building's inside a visibility zone on <paramref name="holder"/>: a camera inside draws the town only
    /// where the openings of <see cref="Walls"/> (the same lists, on the walls' outer faces) can show it, and one
    /// outside draws what stands within only through them. Returns the zone, for the batch to keep its inside apart.
    /// </summary>
    public static VisibilityZone Zone(SceneObject holder, Area area, float height, float floorDepth, Opening[] south, Opening[] north, Opening[] west, Opening[] east)
    {
        var zone = holder.Add<VisibilityZone>();
        zone.Min = new Vector3(area.MinX, -floorDepth, area.MinZ);
        zone.Max = new Vector3(area.MaxX, height, area.MaxZ);
        AddPortals(zone, new(area.MinX, 0, area.MinZ), Vector3.UnitX, south);
        AddPortals(zone, new(area.MinX, 0, area.MaxZ), Vector3.UnitX, north);
        AddPortals(zone, new(area.MinX, 0, area.MinZ), Vector3.UnitZ, west);
        AddPortals(zone, new(area.MaxX, 0, area.MinZ), Vector3.UnitZ, east);
        return zone;
    }

    private static void AddPortals(VisibilityZone zone, Vector3 start, Vector3 along, Opening[] openings)
    {
        foreach (var opening in openings)
        {
            var near = start + (along * opening.Along);
            var far = near + (along * opening.Width);
            zone.AddPortal(new ZonePortal(
                near + (Vector3.UnitY * opening.Bottom), far + (Vector3.UnitY * opening.Bottom),
                far + (Vector3.UnitY * opening.Top), near + (Vector3.UnitY * opening.Top)));
        }
    }

    /// <summary>A flat roof slab over <paramref name="area"/> at <paramref name="height"/>, with a low parapet and a painted ceiling below.</summary>
    public static void FlatRoof(SceneryBatch batch, Area area, float height, Color trim)
    {
        batch.Span(Surface.Painted, TownPalette.Concrete, new(area.MinX - 0.15f, height, area.MinZ - 0.15f), new(area.MaxX + 0.15f, height + 0.3f, area.MaxZ + 0.15f));
        foreach (var side in new[]
        {
            new Area(area.MinX - 0.15f, area.MinZ - 0.15f, area.MaxX + 0.15f, area.MinZ + 0.1f),
            new Area(area.MinX - 0.15f, area.MaxZ - 0.1f, area.MaxX + 0.15f, area.MaxZ + 0.15f),
            new Area(area.MinX - 0.15f, area.MinZ, area.MinX + 0.1f, area.MaxZ),
            new Area(area.MaxX - 0.1f, area.MinZ, area.MaxX + 0.15f, area.MaxZ),
        })
        {
            batch.Span(Surface.Painted, trim, new(side.MinX, height + 0.3f, side.MinZ), new(side.MaxX, height + 0.7f, side.MaxZ), solid: false);
        }
    }

    /// <summary>A floor over the building's inside at <paramref name="top"/>.</summary>
    public static void Floor(SceneryBatch batch, Area area, Surface surface, Color tint, float top = 0.06f) =>
        batch.Ground(surface, tint, area.Grow(-Thickness), top, 0.1f);

    /// <summary>A coloured sign board over a door, with a lit strip under it.</summary>
    public static void Sign(SceneryBatch batch, Vector3 centre, float width, float yawDegrees, Color paint)
    {
        batch.Box(Surface.Painted, paint, centre, new Vector3(width, 0.8f, 0.15f), yawDegrees, solid: false);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        batch.Box(Surface.Glow, Color.White, centre + Vector3.Transform(new Vector3(0, -0.5f, 0.05f), turn), new Vector3(width * 0.9f, 0.08f, 0.08f), yawDegrees, solid: false);
    }

    /// <summary>A gable roof over <paramref name="area"/> from <paramref name="eaves"/> to <paramref name="ridge"/>, its ridge along X or Z, with gable ends in <paramref name="gable"/>.</summary>
    public static void GableRoof(SceneryBatch batch, Area area, float eaves, float ridge, bool ridgeAlongZ, Surface gableSurface, Color gable)
    {
        const float over = 0.4f;
        var half = (ridgeAlongZ ? area.SizeX : area.SizeZ) / 2;
        var low = eaves - (over * (ridge - eaves) / half);
        if (ridgeAlongZ)
        {
            var mid = area.Centre.X;
            foreach (var edge in new[] { area.MaxX + over, area.MinX - over })
            {
                Vector3[] slope = [new(edge, low, area.MinZ - over), new(edge, low, area.MaxZ + over), new(mid, ridge, area.MaxZ + over), new(mid, ridge, area.MinZ - over)];
                Slope(batch, slope, new Vector3(MathF.Sign(edge - mid), 1.5f, 0));
            }
            foreach (var (z, facing) in new[] { (area.MinZ, -Vector3.UnitZ), (area.MaxZ, Vector3.UnitZ) })
            {
                batch.Face(gableSurface, gable, facing, new(area.MinX, eaves, z), new(area.MaxX, eaves, z), new(mid, ridge, z));
            }
            return;
        }
        var middle = area.Centre.Y;
        foreach (var edge in new[] { area.MaxZ + over, area.MinZ - over })
        {
            Vector3[] slope = [new(area.MinX - over, low, edge), new(area.MaxX + over, low, edge), new(area.MaxX + over, ridge, middle), new(area.MinX - over, ridge, middle)];
            Slope(batch, slope, new Vector3(0, 1.5f, MathF.Sign(edge - middle)));
        }
        foreach (var (x, facing) in new[] { (area.MinX, -Vector3.UnitX), (area.MaxX, Vector3.UnitX) })
        {
            batch.Face(gableSurface, gable, facing, new(x, eaves, area.MinZ), new(x, eaves, area.MaxZ), new(x, ridge, middle));
        }
    }

    private static void Slope(SceneryBatch batch, Vector3[] corners, Vector3 outward)
    {
        batch.Face(Surface.Roof, Color.White, outward, corners);
        batch.Face(Surface.Painted, TownPalette.Walnut, -outward, corners);
    }
}
