/*
 * Checks the view and projection matrices of CameraMatrices, and the Camera methods that go
 * between world and screen, against points whose result can be worked out by hand. World space has
 * the camera looking along +z, while camera space has what it sees at negative z, so tests that
 * skip the view matrix use points with negative z. Depth after the divide runs from -1 at the near
 * plane to 1 at the far plane.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.Tests.Rendering;

public class CameraMatricesTests
{
    /// <summary>
    /// System.Numerics treats vectors as rows, so the view comes first in the product. Dividing by
    /// W gives the perspective; without it the results would be clip coordinates, not the -1 to 1
    /// range.
    /// </summary>
    private static Vector3 ToNormalisedDevice(Vector3 point, Matrix4x4 view, Matrix4x4 projection)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), view * projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Fact]
    public void A_camera_looking_along_plus_z_sees_right_as_right_and_maps_depth_from_minus_one_to_one()
    {
        var view = CameraMatrices.WorldToCamera(Vector3.Zero, Quaternion.Identity);
        var projection = CameraMatrices.Perspective(90, 1, 1, 10);

        Assert.Equal(-1f, ToNormalisedDevice(new Vector3(0, 0, 1), view, projection).Z, 4);
        Assert.Equal(1f, ToNormalisedDevice(new Vector3(0, 0, 10), view, projection).Z, 4);
        // With a 90 degree field of view the half width at depth 4 is 4, so x = 2 gives 2 / 4 =
        // 0.5 and y = 1 gives 0.25.
        var right = ToNormalisedDevice(new Vector3(2, 1, 4), view, projection);
        Assert.Equal(0.5f, right.X, 4);
        Assert.Equal(0.25f, right.Y, 4);
        Assert.Equal(-4f, Vector3.Transform(new Vector3(0, 0, 4), view).Z, 4);
    }

    [Fact]
    public void A_turned_camera_keeps_what_it_faces_in_the_middle()
    {
        var position = new Vector3(5, 2, -3);
        var target = new Vector3(-1, 0, 4);
        var rotation = SceneObject.LookRotation(Vector3.Normalize(target - position), Vector3.UnitY);
        var view = CameraMatrices.WorldToCamera(position, rotation);

        // The target is about 9.4 from the camera, between the near 0.3 and the far 100, so its
        // depth must fall in range.
        var centre = ToNormalisedDevice(target, view, CameraMatrices.Perspective(60, 16f / 9, 0.3f, 100));

        Assert.Equal(0f, centre.X, 4);
        Assert.Equal(0f, centre.Y, 4);
        Assert.InRange(centre.Z, -1f, 1f);
    }

    [Fact]
    public void Orthographic_projection_shows_its_size_above_and_below_the_centre()
    {
        var projection = CameraMatrices.Orthographic(5, 2, 0.5f, 20.5f);

        // A half height of 5 and an aspect of 2 make the half width 10, so this is the upper right
        // corner on the near plane. W stays 1 here, so no divide is needed.
        var top = Vector4.Transform(new Vector4(10, 5, -0.5f, 1), projection);
        var far = Vector4.Transform(new Vector4(0, 0, -20.5f, 1), projection);

        Assert.Equal(1f, top.X, 5);
        Assert.Equal(1f, top.Y, 5);
        Assert.Equal(-1f, top.Z, 5);
        Assert.Equal(1f, far.Z, 4);
    }

    [Fact]
    public void An_oblique_near_plane_puts_the_clip_plane_at_the_near_depth_and_keeps_the_view_in_x_and_y()
    {
        var projection = CameraMatrices.Perspective(60, 1.5f, 0.3f, 100);
        // A tilted plane 5 m in front of the camera, keeping what lies beyond it.
        var normal = Vector3.Normalize(new Vector3(0, 0.4f, -1));
        var onPlane = new Vector3(0, 0, -5);
        // Plane as normal and offset: the dot product with (point, 1) is 0 on the plane and
        // positive beyond it.
        var plane = new Vector4(normal, -Vector3.Dot(normal, onPlane));

        var oblique = CameraMatrices.ObliqueNearPlane(projection, plane);

        // The offset lies in the plane: 2 * 0.4 - 0.8 * 1 = 0. The point differs from onPlane in
        // x, y and z, so the whole tilted plane is tested, not just its centre.
        var onPlanePoint = onPlane + new Vector3(1, 2, 0.8f);
        var clip = Vector4.Transform(new Vector4(onPlanePoint, 1), oblique);
        Assert.Equal(-1f, clip.Z / clip.W, 3);
        var plain = Vector4.Transform(new Vector4(onPlanePoint, 1), projection);
        Assert.Equal(plain.X / plain.W, clip.X / clip.W, 4);
        Assert.Equal(plain.Y / plain.W, clip.Y / clip.W, 4);
        var beyond = Vector4.Transform(new Vector4(0, 0, -20, 1), oblique);
        Assert.InRange(beyond.Z / beyond.W, -1f, 1f);
        // Depth 2 is on the near side of the plane, so it must fall below -1, where it is clipped.
        var before = Vector4.Transform(new Vector4(0, 0, -2, 1), oblique);
        Assert.True(before.Z / before.W < -1f);
    }

    [Fact]
    public void A_screen_point_and_the_ray_through_it_agree()
    {
        using var world = NineMonths.Engine.Tests.Support.TestWorlds.WithScene();
        var holder = world.CreateObject("Camera");
        holder.LocalPosition = new Vector3(1, 3, -6);
        holder.LookAt(Vector3.Zero);
        var camera = holder.Add<Camera>();
        var point = new Vector3(0.7f, 0.2f, 1.5f);

        var screen = camera.WorldToScreenPoint(point);
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        // The point on the ray nearest to the world point; the dot product is the distance along
        // the ray only if direction has length 1.
        var closest = origin + (direction * Vector3.Dot(point - origin, direction));
        Assert.True(Vector3.Distance(closest, point) < 1e-3f, $"the ray passes {Vector3.Distance(closest, point)} m from the point");
        Assert.InRange(screen.X, 0, 1280);
        Assert.InRange(screen.Y, 0, 720);
        Assert.True(screen.Z > 0);
        Assert.True(camera.WorldToScreenPoint(point + new Vector3(0, 1, 0)).Y < screen.Y, "higher in the world is higher on the screen");
    }
}
