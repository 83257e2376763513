using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;
using NineMonths.Game.Minimap;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Game.Levels;

/// <summary>
/// Taking the player character out of the player's hands for a cut-scene and giving her back: her scripts, input,
/// body and motion, shared by every cut-scene step.
/// </summary>
public static class PlayerHandover
{
    /// <summary>Switches off her controller scripts and input, freezes her body and places her at <paramref name="place"/>.</summary>
    public static void TakeControl(GameManager gm, SceneObject? place)
    {
        if (gm.PlayerCharacter is not { } player)
        {
            return;
        }
        if (gm.TPS_Animator is { } controllerMotion && !ReferenceEquals(controllerMotion, gm.CharacterAnimator))
        {
            controllerMotion.IsEnabled = false;
        }
        SetScripts(player, false);
        SetKinematic(player, true);
        if (place is not null)
        {
            player.SetWorldPlacement(place.Position, place.Rotation);
        }
    }

    /// <summary>Gives the model animator the cut-scene's motion, remembering the one it walked with.</summary>
    public static void GiveMotion(GameManager gm, MotionGraph? motion)
    {
        if (gm.CharacterAnimator is not { } animator || motion is null)
        {
            return;
        }
        gm.MotionOutsideCutScene ??= animator.Graph;
        animator.Graph = motion;
    }

    /// <summary>Switches her scripts, input and animator back on, frees her body and restores her walking motion.</summary>
    public static void ReturnControl(GameManager gm)
    {
        if (gm.PlayerCharacter is not { } player)
        {
            return;
        }
        gm.TPS_Animator?.IsEnabled = true;
        gm.CharacterAnimator?.IsEnabled = true;
        SetScripts(player, true);
        SetKinematic(player, false);
        if (gm.CharacterAnimator is { } animator && gm.MotionOutsideCutScene is { } walking)
        {
            animator.Graph = walking;
        }
        gm.MotionOutsideCutScene = null;
    }

    /// <summary>
    /// The opening of a cut-scene: hides the interact button, the loading line, the minimap, the step's collider and
    /// <paramref name="obj"/>, blacks out, hides the play canvases and the walking camera, takes her over at
    /// <paramref name="place"/> and shows the cut-scene's camera.
    /// </summary>
    public static void BeginCutScene(GameManager gm, Component step, SceneObject? interact, SceneObject? obj, SceneObject? place, SceneObject? cam)
    {
        interact?.IsActive = false;
        if (gm.Loading?.IsActiveInTree == true)
        {
            gm.Loading.IsActive = false;
        }
        gm.MiniMap?.IsActive = false;
        if (step.Owner.Get<Collider>() is { } collider)
        {
            collider.IsEnabled = false;
        }
        obj?.IsActive = false;
        gm.BlackOut?.IsActive = true;
        gm.CharacterCanvas?.IsActive = false;
        gm.VehicleControlsCanvas?.IsActive = false;
        TakeControl(gm, place);
        gm.CharacterCamera?.IsActive = false;
        cam?.IsActive = true;
    }

    /// <summary>
    /// The close of a cut-scene: the minimap and play canvas back, the story panel and interact button away, the line
    /// cleared and her placed at <paramref name="placeAt"/> when given.
    /// </summary>
    public static void EndCutScene(GameManager gm, SceneObject? placeAt)
    {
        gm.MiniMap?.IsActive = true;
        gm.StoryObj?.IsActive = false;
        gm.PickItemButton?.IsActive = false;
        gm.BlackOut?.IsActive = true;
        gm.CharacterCanvas?.IsActive = true;
        gm.ObjectiveText?.Text = "";
        if (placeAt is not null)
        {
            gm.PlayerCharacter?.SetWorldPlacement(placeAt.Position, placeAt.Rotation);
        }
    }

    /// <summary>Takes <paramref name="marker"/> off the minimap, when there is one.</summary>
    public static void RemoveMapPoint(GameManager gm, MinimapMarker? marker)
    {
        if (marker is not null)
        {
            gm.MiniMap?.FindInDescendants<Minimap.Minimap>(includeInactive: true)?.RemoveMarker(marker);
        }
    }

    /// <summary>The player's rotate-with-camera option, when she has a controller.</summary>
    public static void SetRotateWithCamera(GameManager gm, bool on)
    {
        if (gm.PlayerCharacter?.Get<ThirdPersonCharacter>() is { } walker)
        {
            walker.RotateWithCamera = on;
        }
    }

    // The game's own components on her object (controller, input, helpers); the engine's collider, body and mover stay.
    private static void SetScripts(SceneObject player, bool on)
    {
        foreach (var component in player.Components)
        {
            if (component.GetType().Namespace?.StartsWith("NineMonths.Game", StringComparison.Ordinal) == true)
            {
                component.IsEnabled = on;
            }
        }
    }

    private static void SetKinematic(SceneObject player, bool on)
    {
        if (player.Get<PhysicsBody>() is { } body)
        {
            body.IsKinematic = on;
        }
    }
}
