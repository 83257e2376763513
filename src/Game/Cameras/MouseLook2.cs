/*
 * Turns its owner while the primary button is held and the pointer is off the interface. OnFrame
 * reads the current yaw from the local rotation, whereas pitch is accumulated in rotationY through
 * AddPitch. The axes field decides which of the two the drag changes.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.Physics;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Cameras;

/// <summary>Turns a camera or an object by dragging: yaw, pitch or both, with the pitch kept within limits.</summary>
public class MouseLook2 : Component
{
    public enum RotationAxes
    {
        MouseXAndY = 0,
        MouseX = 1,
        MouseY = 2,
    }

    public RotationAxes axes = RotationAxes.MouseXAndY;
    public float sensitivityX = 5;
    public float sensitivityY = 5;
    public float minimumX = -360;
    public float maximumX = 360;
    public float minimumY = -60;
    public float maximumY = 60;
    public float rotationY;

    protected override void OnStarted()
    {
        if (Owner.Get<PhysicsBody>() is { } body)
        {
            body.FreezeRotation = true;
        }
    }

    protected override void OnFrame()
    {
        var input = World.GetSystem<InputState>();
        if (!input.IsPrimaryHeld || World.GetSystem<InterfaceSystem>().IsPointerOverElement)
        {
            return;
        }
        var yaw = CameraMath.YawOf(Owner.LocalRotation);
        switch (axes)
        {
            case RotationAxes.MouseX:
                // Multiplying on the right turns about the object's own up axis and keeps its
                // existing tilt; an axis value of 2 at sensitivity 5 turns it 10 degrees.
                Owner.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, input.GetAxis(InputState.MouseX) * sensitivityX * MathF.PI / 180f);
                break;
            case RotationAxes.MouseY:
                AddPitch(input);
                // rotationY counts upwards but FromEuler counts pitch downwards, hence the minus
                // sign. Rebuilding from pitch and yaw drops any roll.
                Owner.LocalRotation = CameraMath.FromEuler(-rotationY, yaw);
                break;
            default:
                var newYaw = yaw + (input.GetAxis(InputState.MouseX) * sensitivityX);
                AddPitch(input);
                Owner.LocalRotation = CameraMath.FromEuler(-rotationY, newYaw);
                break;
        }
    }

    /// <summary>
    /// Limits the stored total, not just the result, so dragging back responds at once: 58 + 5 is
    /// kept as 60, not 63.
    /// </summary>
    private void AddPitch(InputState input) =>
        rotationY = Math.Clamp(rotationY + (input.GetAxis(InputState.MouseY) * sensitivityY), minimumY, maximumY);
}
