using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;

namespace NineMonths.Content.Town.Geometry;

/// <summary>
/// Gives the town its fixed colliders: walls, furniture, kerbs and buildings as compound boxes grouped by
/// neighbourhood (so a query meets only the nearby ones), ground as separate compounds tagged
/// <see cref="WalkableTag"/>, and every movable piece its own collider that moves with it.
/// </summary>
internal static class TownColliders
{
    /// <summary>The tag of the objects whose colliders are ground to walk and drive on.</summary>
    public const string WalkableTag = "Walkable";

    private const float SolidCell = 16f;
    private const float GroundCell = 24f;

    public static void Add(TownKit kit)
    {
        foreach (var (holder, batch) in kit.Sites())
        {
            var colliders = holder.CreateChild("Colliders");
            Group(colliders, "Solid", batch.Solids, SolidCell, tag: "");
            Group(colliders, "Ground", [.. batch.GroundSlabs.SelectMany(slab => Split(slab.Box, GroundCell))], GroundCell, WalkableTag);
        }
        foreach (var (piece, batch) in kit.Movables())
        {
            if (batch.Solids.Count > 0)
            {
                Fill(piece.Add<CompoundCollider>(), batch.Solids);
            }
        }
    }

    private static void Group(SceneObject parent, string kind, IReadOnlyList<SolidBox> boxes, float cell, string tag)
    {
        foreach (var group in boxes.GroupBy(box => ((int)MathF.Floor(box.Centre.X / cell), (int)MathF.Floor(box.Centre.Z / cell))))
        {
            var holder = parent.CreateChild($"{kind} {group.Key.Item1},{group.Key.Item2}");
            holder.Tag = tag;
            Fill(holder.Add<CompoundCollider>(), [.. group]);
        }
    }

    private static void Fill(CompoundCollider collider, IReadOnlyList<SolidBox> boxes)
    {
        foreach (var box in boxes)
        {
            collider.AddBox(box.Centre, box.Size, box.YawDegrees == 0 ? null : box.Rotation);
        }
    }

    /// <summary>Long slabs (roads, pavements) cut into pieces no longer than <paramref name="most"/>, so each stays local.</summary>
    private static IEnumerable<SolidBox> Split(SolidBox slab, float most)
    {
        var countX = Math.Max(1, (int)MathF.Ceiling(slab.Size.X / most));
        var countZ = Math.Max(1, (int)MathF.Ceiling(slab.Size.Z / most));
        var piece = new Vector3(slab.Size.X / countX, slab.Size.Y, slab.Size.Z / countZ);
        var corner = slab.Centre - (slab.Size / 2) + (piece / 2);
        for (var x = 0; x < countX; x++)
        {
            for (var z = 0; z < countZ; z++)
            {
                yield return slab with { Centre = corner + new Vector3(x * piece.X, 0, z * piece.Z), Size = piece };
            }
        }
    }
}
