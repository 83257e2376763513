/*
 * A player-tagged collider entering the volume starts a one-time handover: OnEntered latches it
 * and schedules AnimationStart by name, which swaps the walking and driving views and controls for
 * Cam.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;

namespace NineMonths.Game.Levels;

/// <summary>The extinguisher's volume: reaching it hides the player and hands over to the extinguishing view.</summary>
public class LevelFireExtinguisher : Component, ITriggerListener
{
    public const double StartDelaySeconds = 0.5;

    public GameManager? GM;
    public SceneObject? Cam;
    public SceneObject? Obj;

    private bool _isStarted;

    /// <summary>
    /// Replaces any GM set beforehand; if none is found, AnimationStart still switches Obj and Cam
    /// but skips every manager object.
    /// </summary>
    protected override void OnCreated() => GM = World.FindComponent<GameManager>(includeInactive: true);

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player" || _isStarted)
        {
            return;
        }
        // Never cleared, so a second entry, even within the 0.5 second delay, cannot schedule
        // another handover.
        _isStarted = true;
        SetOwnCollider(false);
        CallLater(nameof(AnimationStart), StartDelaySeconds);
    }

    public void AnimationStart()
    {
        Obj?.IsActive = false;
        GM?.MiniMap?.IsActive = false;
        SetOwnCollider(false);
        GM?.BlackOut?.IsActive = true;
        GM?.CharacterCanvas?.IsActive = false;
        GM?.VehicleControlsCanvas?.IsActive = false;
        GM?.PlayerCharacter?.IsActive = false;
        GM?.CharacterCamera?.IsActive = false;
        Cam?.IsActive = true;
    }

    private void SetOwnCollider(bool on)
    {
        if (Owner.Get<Collider>() is { } collider)
        {
            collider.IsEnabled = on;
        }
    }
}
