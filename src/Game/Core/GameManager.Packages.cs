/*
 * Handles the walking buttons by looking up the character and camera components on each use, so a
 * replaced PlayerCharacter or CharacterCamera is picked up at once. When a component is missing,
 * the handler does nothing.
 */
using NineMonths.Engine.Core;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Game.Core;

/// <summary>The walking controls' buttons (camera touch pad, run button, rotate-with-camera) and the minimap's target.</summary>
public partial class GameManager
{
    public const double RotateWithCameraDelaySeconds = 3;

    private ThirdPersonCharacter? Walker => PlayerCharacter?.Get<ThirdPersonCharacter>();

    /// <summary>
    /// Inactive objects are searched too, because ActivateCarControls switches the walking camera
    /// off.
    /// </summary>
    private ThirdPersonCamera? WalkingCamera => CharacterCamera?.FindInDescendants<ThirdPersonCamera>(includeInactive: true);

    public void RotateCamWithTouchPad_PointerDown() => WalkingCamera?.UnlockRotation();

    public void RotateCamWithTouchPad_PointerUp() => WalkingCamera?.LockRotation();

    public void RunButtonPressed_PointerDown()
    {
        if (Walker is { } walker)
        {
            // Running lasts while the button is held; the pointer-up handler sets walking again.
            walker.WalkByDefault = false;
        }
    }

    public void RunButtonPressed_PointerUp()
    {
        if (Walker is { } walker)
        {
            walker.WalkByDefault = true;
        }
    }

    public void rotateWithCameraEnableDelay() => CallLater(nameof(RotateWithCameraEnable), RotateWithCameraDelaySeconds);

    public void RotateWithCameraEnable()
    {
        if (Walker is { } walker)
        {
            walker.RotateWithCamera = true;
        }
    }

    private void PointMinimapAt(SceneObject? target)
    {
        // A hidden minimap is found as well, so its target is already right when it is shown.
        if (MiniMap?.FindInDescendants<Minimap.Minimap>(includeInactive: true) is { } minimap)
        {
            minimap.Target = target;
        }
    }
}
