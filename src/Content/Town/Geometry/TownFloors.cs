using System.Numerics;
using NineMonths.Content.Town.Look;
using NineMonths.Game.Sound;

namespace NineMonths.Content.Town.Geometry;

/// <summary>Gives the town a <see cref="FloorMap"/> of every slab of ground it laid, so a step knows what it falls on.</summary>
internal static class TownFloors
{
    public static FloorMap Add(TownKit kit)
    {
        var map = kit.Root.Add<FloorMap>();
        foreach (var (holder, batch) in kit.Sites())
        {
            var offset = holder.Position;
            foreach (var slab in batch.GroundSlabs)
            {
                var min = new Vector2(slab.Area.MinX + offset.X, slab.Area.MinZ + offset.Z);
                var max = new Vector2(slab.Area.MaxX + offset.X, slab.Area.MaxZ + offset.Z);
                map.Add(KindOf(slab.Surface), min, max, slab.Top + offset.Y);
            }
        }
        return map;
    }

    /// <summary>The floor kind a surface sounds like underfoot.</summary>
    public static FloorKind KindOf(Surface surface) => surface switch
    {
        Surface.Wood => FloorKind.Wood,
        Surface.Tiles => FloorKind.Tiles,
        Surface.Grass => FloorKind.Grass,
        _ => FloorKind.Pavement,
    };
}
