using System.Numerics;

namespace NineMonths.Content.Town.Layout;

/// <summary>A named spot in town: where someone stands (on the floor) and which way they face, in degrees from +Z towards +X.</summary>
public readonly record struct TownPlace(string Name, Vector3 Position, float FacingDegrees)
{
    /// <summary>The facing as a rotation about the vertical.</summary>
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, FacingDegrees * MathF.PI / 180f);

    /// <summary>The unit direction faced.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The point <paramref name="metres"/> ahead of the spot.</summary>
    public Vector3 Ahead(float metres) => Position + (Forward * metres);
}
