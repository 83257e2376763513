/*
 * Keeps a camera on a sphere round a target, working after the frame's ordinary updates. OnStarted
 * takes the angles from the camera's present rotation and all three distances from the distance
 * field. OnAfterFrame then turns drag or movement input into xDeg and yDeg, eases currentDistance
 * towards desiredDistance, and places the camera from those values. The angles and distances carry
 * over between frames, so outside changes to the camera's position are overwritten.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Cameras;

/// <summary>
/// An orbit camera round a target: dragging turns it, the scroll wheel zooms, and while the target moves it swings
/// round behind it the shorter way.
/// </summary>
public class CameraOrbit : Component
{
    public const float DragScale = 0.02f;

    public SceneObject? target;
    public float targetHeight = 1.7f;
    public float distance = 10;
    public float maxDistance = 20;
    public float minDistance = 0.6f;
    public float xSpeed = 200;
    public float ySpeed = 200;
    public int yMinLimit = -80;
    public int yMaxLimit = 80;
    public int zoomRate = 40;
    public float rotationDampening = 3;
    public float zoomDampening = 5;
    public float xDeg;
    public float yDeg;
    public float currentDistance;
    public float desiredDistance;
    public float correctedDistance;

    protected override void OnStarted()
    {
        xDeg = CameraMath.YawOf(Owner.Rotation);
        yDeg = CameraMath.PitchOf(Owner.Rotation);
        currentDistance = distance;
        desiredDistance = distance;
        correctedDistance = distance;
    }

    protected override void OnAfterFrame()
    {
        if (target is null)
        {
            return;
        }
        var input = World.GetSystem<InputState>();
        var seconds = (float)Time.DeltaSeconds;
        if (input.IsPrimaryHeld)
        {
            if (World.GetSystem<InterfaceSystem>().IsPointerOverElement)
            {
                // Leaves before the placement as well, so a press over the interface also holds
                // zoom and following for that frame.
                return;
            }
            xDeg += input.GetAxis(InputState.MouseX) * xSpeed * DragScale;
            yDeg -= input.GetAxis(InputState.MouseY) * ySpeed * DragScale;
        }
        else if (input.GetAxis(InputState.Vertical) != 0 || input.GetAxis(InputState.Horizontal) != 0)
        {
            // Starts from the camera's actual yaw and takes the shorter way: from 350 to 10
            // degrees with a share of 0.06 gives 351.2, not a swing back through 180.
            xDeg = CameraMath.LerpAngle(CameraMath.YawOf(Owner.Rotation), CameraMath.YawOf(target.Rotation), rotationDampening * seconds);
        }
        yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
        var rotation = CameraMath.FromEuler(yDeg, xDeg);
        // The step scales with the distance itself: at 10, a wheel value of 1 over 0.02 s takes
        // off 0.02 * 40 * 10 = 8, leaving 2.
        desiredDistance -= input.GetAxis(InputState.MouseScrollWheel) * seconds * zoomRate * MathF.Abs(desiredDistance);
        desiredDistance = Math.Clamp(desiredDistance, minDistance, maxDistance);
        correctedDistance = desiredDistance;
        // Covers a share of the gap, capped at all of it so that a long frame cannot overshoot:
        // from 10 towards 2 in 0.02 s gives 9.2.
        currentDistance += (correctedDistance - currentDistance) * Math.Clamp(seconds * zoomDampening, 0f, 1f);
        currentDistance = Math.Clamp(currentDistance, minDistance, maxDistance);
        var forward = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, rotation);
        Owner.SetWorldPlacement(target.Position - (forward * currentDistance) + new System.Numerics.Vector3(0, targetHeight, 0), rotation);
    }

    /// <summary>An angle brought within one turn either way, then limited to <paramref name="min"/>…<paramref name="max"/>.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        // Only one turn is taken off: 370 becomes 10, while 800 becomes 440 and ends at max.
        if (angle < -360)
        {
            angle += 360;
        }
        if (angle > 360)
        {
            angle -= 360;
        }
        return Math.Clamp(angle, min, max);
    }
}
