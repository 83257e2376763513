using System.Numerics;

namespace NineMonths.Content.Town.Geometry;

/// <summary>A box that blocks movement, in the space of the object it belongs to, turned about the vertical by <paramref name="YawDegrees"/>.</summary>
public readonly record struct SolidBox(Vector3 Centre, Vector3 Size, float YawDegrees = 0f)
{
    /// <summary>The box's turn as a rotation.</summary>
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, YawDegrees * MathF.PI / 180f);
}
