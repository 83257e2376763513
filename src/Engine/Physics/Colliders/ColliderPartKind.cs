namespace NineMonths.Engine.Physics;

/// <summary>The primitive of a compound collider's part.</summary>
public enum ColliderPartKind
{
    /// <summary>A box.</summary>
    Box,

    /// <summary>A ball.</summary>
    Sphere,

    /// <summary>A capsule.</summary>
    Capsule,
}
