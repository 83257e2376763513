using System.Numerics;
using NineMonths.Content.Town.Look;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Geometry;

/// <summary>Straight walls with doorways and windows, built as solid boxes around the gaps, with glass in the windows.</summary>
internal static class WallBuilder
{
    /// <summary>
    /// A wall from <paramref name="start"/> to <paramref name="end"/> (points on the floor, their Y the wall's foot),
    /// <paramref name="height"/> tall and <paramref name="thickness"/> thick, centred on the line, with the gaps given.
    /// </summary>
    public static void Wall(SceneryBatch batch, Surface surface, Color tint, Vector3 start, Vector3 end, float height, float thickness, bool glazed, params Opening[] openings)
    {
        var run = end - start;
        var length = new Vector2(run.X, run.Z).Length();
        if (length < 1e-3f)
        {
            return;
        }
        var yaw = MathF.Atan2(run.Z, run.X) * -180f / MathF.PI;
        var along = Vector3.Normalize(new Vector3(run.X, 0, run.Z));
        var cursor = 0f;
        foreach (var gap in openings.OrderBy(o => o.Along))
        {
            Piece(batch, surface, tint, start, along, yaw, thickness, cursor, gap.Along, 0f, height);
            if (gap.Bottom > 0f)
            {
                Piece(batch, surface, tint, start, along, yaw, thickness, gap.Along, gap.Along + gap.Width, 0f, gap.Bottom);
                Sill(batch, start, along, yaw, gap, glazed);
            }
            Piece(batch, surface, tint, start, along, yaw, thickness, gap.Along, gap.Along + gap.Width, gap.Top, height);
            cursor = gap.Along + gap.Width;
        }
        Piece(batch, surface, tint, start, along, yaw, thickness, cursor, length, 0f, height);
    }

    private static void Piece(SceneryBatch batch, Surface surface, Color tint, Vector3 start, Vector3 along, float yaw, float thickness, float from, float to, float bottom, float top)
    {
        if (to - from < 1e-3f || top - bottom < 1e-3f)
        {
            return;
        }
        var centre = start + (along * ((from + to) / 2)) + new Vector3(0, (bottom + top) / 2, 0);
        batch.Box(surface, tint, centre, new Vector3(to - from, top - bottom, thickness), yaw);
    }

    private static void Sill(SceneryBatch batch, Vector3 start, Vector3 along, float yaw, Opening gap, bool glazed)
    {
        var centre = start + (along * (gap.Along + (gap.Width / 2))) + new Vector3(0, (gap.Bottom + gap.Top) / 2, 0);
        if (glazed)
        {
            batch.Box(Surface.Glass, Color.White, centre, new Vector3(gap.Width, gap.Top - gap.Bottom, 0.03f), yaw);
        }
        batch.Box(Surface.Painted, TownPalette.WarmWhite, centre - new Vector3(0, (gap.Top - gap.Bottom) / 2, 0), new Vector3(gap.Width + 0.1f, 0.05f, 0.3f), yaw, solid: false);
    }
}
