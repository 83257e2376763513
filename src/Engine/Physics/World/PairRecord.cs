using System.Numerics;

namespace NineMonths.Engine.Physics;

/// <summary>Two colliders that touch in a physics step; <see cref="First"/> has the lower number.</summary>
internal readonly record struct PairRecord(Collider First, Collider Second, Vector3 Point, Vector3 Normal)
{
    public static long KeyOf(Collider a, Collider b)
    {
        var (low, high) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)low << 32) | (uint)high;
    }

    /// <summary>The record with its colliders in order; <paramref name="normal"/> points from <paramref name="b"/> towards <paramref name="a"/>.</summary>
    public static PairRecord Of(Collider a, Collider b, Vector3 point, Vector3 normal) =>
        a.Id < b.Id ? new PairRecord(a, b, point, normal) : new PairRecord(b, a, point, -normal);
}
