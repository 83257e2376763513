using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Game.Sound;

/// <summary>
/// Which kind of floor lies where, seen from above in slabs with the height of their top: the town fills it as it lays
/// its floors, and a step asks it what is underfoot.
/// </summary>
public sealed class FloorMap : Component
{
    /// <summary>How far above a slab's top a foot may be and still stand on it (a kerb, a rounding of the mover).</summary>
    public const float AboveAtMost = 0.4f;

    /// <summary>How far below a slab's top a foot may be and still count as on it (slabs overlapping a little).</summary>
    public const float BelowAtMost = 0.3f;

    private readonly List<FloorSlab> _slabs = [];

    /// <summary>The slabs laid so far.</summary>
    public IReadOnlyList<FloorSlab> Slabs => _slabs;

    /// <summary>Notes a slab of <paramref name="kind"/> from <paramref name="min"/> to <paramref name="max"/> (world X and Z) with its top at <paramref name="top"/>.</summary>
    public void Add(FloorKind kind, Vector2 min, Vector2 max, float top) =>
        _slabs.Add(new FloorSlab(kind, Vector2.Min(min, max), Vector2.Max(min, max), top));

    /// <summary>The kind of the highest slab a foot at <paramref name="feet"/> stands on, or <see cref="FloorKind.Pavement"/> when none is near.</summary>
    public FloorKind KindAt(Vector3 feet)
    {
        var found = FloorKind.Pavement;
        var bestTop = float.NegativeInfinity;
        foreach (var slab in _slabs)
        {
            var stands = feet.X >= slab.Min.X && feet.X <= slab.Max.X && feet.Z >= slab.Min.Y && feet.Z <= slab.Max.Y
                && feet.Y <= slab.Top + AboveAtMost && feet.Y >= slab.Top - BelowAtMost;
            if (stands && slab.Top > bestTop)
            {
                (found, bestTop) = (slab.Kind, slab.Top);
            }
        }
        return found;
    }
}
