namespace NineMonths.Engine.Physics;

/// <summary>The object axis a capsule runs along.</summary>
public enum CapsuleAxis
{
    /// <summary>Along the object's right axis.</summary>
    X,

    /// <summary>Along the object's up axis, as for a standing character.</summary>
    Y,

    /// <summary>Along the object's forward axis.</summary>
    Z,
}
