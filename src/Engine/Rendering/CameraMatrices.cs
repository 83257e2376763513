using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// The matrix conventions of the engine's cameras. Points are row vectors as everywhere in System.Numerics:
/// clip = Transform(Transform(p, worldToCamera), projection). Camera space looks along −z with +x right and +y up;
/// the projection maps depth to −w…+w.
/// </summary>
public static class CameraMatrices
{
    /// <summary>The world-to-camera matrix of a camera placed at <paramref name="position"/> turned by <paramref name="rotation"/> (looking along its +Z).</summary>
    public static Matrix4x4 WorldToCamera(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToObject);
        return worldToObject * Matrix4x4.CreateScale(1, 1, -1);
    }

    /// <summary>A perspective projection with vertical field of view <paramref name="fieldOfViewDegrees"/>.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>An orthographic projection showing <paramref name="halfHeight"/> above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) => new(
        1f / (halfHeight * aspect), 0, 0, 0,
        0, 1f / halfHeight, 0, 0,
        0, 0, -2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    /// <summary>
    /// <paramref name="projection"/> with its near plane replaced by <paramref name="cameraSpacePlane"/> (a, b, c, d with
    /// a·x + b·y + c·z + d ≥ 0 kept), so a mirror's camera leaves out what lies behind the mirror; the far plane tilts to suit.
    /// </summary>
    public static Matrix4x4 ObliqueNearPlane(Matrix4x4 projection, Vector4 cameraSpacePlane)
    {
        Matrix4x4.Invert(projection, out var inverse);
        var corner = Vector4.Transform(new Vector4(MathF.Sign(cameraSpacePlane.X), MathF.Sign(cameraSpacePlane.Y), 1, 1), inverse);
        var scaled = cameraSpacePlane * (2f / Vector4.Dot(cameraSpacePlane, corner));
        var result = projection;
        result.M13 = scaled.X - projection.M14;
        result.M23 = scaled.Y - projection.M24;
        result.M33 = scaled.Z - projection.M34;
        result.M43 = scaled.W - projection.M44;
        return result;
    }
}
