using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Look;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Props;

/// <summary>A row of parking bays painted on asphalt along Z, with one bay outlined in yellow and cars in some of the others.</summary>
internal static class ParkingLot
{
    /// <summary>The width of a bay.</summary>
    public const float BayWidth = 2.6f;

    /// <summary>The middle of bay <paramref name="bay"/> of a row whose bays start at <paramref name="southZ"/>, its cars' middles at <paramref name="x"/>.</summary>
    public static Vector3 BayCentre(float x, float southZ, int bay) => new(x, 0.03f, southZ + (bay * BayWidth) + (BayWidth / 2));

    /// <summary>Paints <paramref name="bays"/> bays 5 m deep centred on <paramref name="x"/>, outlines <paramref name="marked"/> and parks cars facing <paramref name="yaw"/> in <paramref name="taken"/>.</summary>
    public static void Row(SceneryBatch batch, float x, float southZ, int bays, int marked, float yaw, params int[] taken)
    {
        for (var i = 0; i <= bays; i++)
        {
            batch.Box(Surface.Painted, TownPalette.LinePaint, new Vector3(x, 0.04f, southZ + (i * BayWidth)), new Vector3(5f, 0.02f, 0.12f), solid: false);
        }
        if (marked >= 0)
        {
            var centre = BayCentre(x, southZ, marked);
            foreach (var dz in new[] { -1.2f, 1.2f })
            {
                batch.Box(Surface.Painted, TownPalette.YellowPaint, centre + new Vector3(0, 0.015f, dz), new Vector3(4.8f, 0.02f, 0.16f), solid: false);
            }
            foreach (var dx in new[] { -2.3f, 2.3f })
            {
                batch.Box(Surface.Painted, TownPalette.YellowPaint, centre + new Vector3(dx, 0.015f, 0), new Vector3(0.16f, 0.02f, 2.4f), solid: false);
            }
        }
        foreach (var bay in taken)
        {
            Hatchback.Parked(batch, BayCentre(x, southZ, bay), yaw, TownPalette.CarBodies[(bay * 7) % TownPalette.CarBodies.Length]);
        }
    }
}
