using System.Numerics;

namespace NineMonths.Engine.Navigation;

/// <summary>A planned way over the walkable grid: straight legs between corners, from the start to the end.</summary>
/// <param name="Corners">The start, the turning points and the end, in order.</param>
/// <param name="IsPartial">True when the destination could not be reached and the path ends at the nearest reachable place.</param>
public sealed record NavigationPath(IReadOnlyList<Vector3> Corners, bool IsPartial)
{
    /// <summary>The length of all legs, in metres.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Corners.Count; i++)
            {
                length += Vector3.Distance(Corners[i - 1], Corners[i]);
            }
            return length;
        }
    }
}
