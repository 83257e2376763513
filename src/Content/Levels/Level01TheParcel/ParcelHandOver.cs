using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;

namespace NineMonths.Content.Levels;

/// <summary>On the parcel: when its hand-over clip begins, the courier holds it out and she reaches for it.</summary>
public sealed class ParcelHandOver : Component
{
    /// <summary>The courier's animator, told "HandOver".</summary>
    public MotionPlayer? Courier;

    /// <summary>Her animator at the door, given the taking of the parcel.</summary>
    public MotionPlayer? Her;

    /// <summary>Her motion while she takes the parcel and holds it.</summary>
    public MotionGraph? Receiving;

    /// <summary>Run by the hand-over clip's first event.</summary>
    public void HandOverStarts()
    {
        Courier?.Fire("HandOver");
        Her?.Graph = Receiving;
    }
}
