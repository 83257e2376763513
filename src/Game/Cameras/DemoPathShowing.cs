/*
 * Moves one glowing object along PathArrows in a routine that places it, advances i and waits.
 * OnStarted records the array's length and starts the routine; OnEnabled starts it again only once
 * that length is known. Since i is a field, a restarted routine goes on from the next arrow
 * instead of the first.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Scheduling;

namespace NineMonths.Game.Cameras;

/// <summary>A glowing arrow that hops along a line of path arrows, five hops a second, to show the way.</summary>
public class DemoPathShowing : Component
{
    public const double HopSeconds = 0.2;
    public const float Lift = 0.002f;

    public SceneObject? GlowingArrow;
    public SceneObject[] PathArrows = [];
    public int LengthofPatharrows;
    public int i;

    protected override void OnStarted()
    {
        LengthofPatharrows = PathArrows.Length;
        StartRoutine(Hop());
    }

    protected override void OnEnabled()
    {
        if (LengthofPatharrows > 0)
        {
            StartRoutine(Hop());
        }
    }

    private IEnumerator<Wait?> Hop()
    {
        var hop = Wait.Seconds(HopSeconds);
        while (GlowingArrow is not null && LengthofPatharrows > 0)
        {
            if (i >= LengthofPatharrows)
            {
                // Wraps without waiting, so the first arrow follows the last at the normal pace:
                // three arrows give 0, 1, 2, 0.
                i = 0;
                continue;
            }
            var arrow = PathArrows[i];
            GlowingArrow.SetWorldPlacement(arrow.Position + new Vector3(0, Lift, 0), arrow.Rotation);
            i++;
            yield return hop;
        }
    }
}
