using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;

namespace NineMonths.Game.Levels;

/// <summary>
/// The parcel level's first step: the doorbell rings a few seconds in, and when she reaches the front door the view
/// goes over to the door's cut-scene camera, which brings in the delivery conversation.
/// </summary>
public class LevelHandlerReceveParcel : Component, ITriggerListener
{
    public const double DoorBellSeconds = 7.5;
    public const double CutSceneDelaySeconds = 1.5;

    public GameManager? GM;
    public SceneObject? Cam;
    public SoundSource? DoorBell;
    public SceneObject? Obj;

    /// <summary>True once she has reached the door and the cut-scene is on its way.</summary>
    public bool IsAtDoor { get; private set; }

    protected override void OnCreated() => GM = World.FindComponent<GameManager>(includeInactive: true);

    protected override void OnStarted() => CallLater(nameof(RingDoorBell), DoorBellSeconds);

    public void RingDoorBell()
    {
        if (World.Store.GetInt(GameConstants.Sound, 1) == 1)
        {
            DoorBell?.Play();
        }
        Obj?.IsActive = true;
    }

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player" || IsAtDoor)
        {
            return;
        }
        IsAtDoor = true;
        SetOwnCollider(false);
        CallLater(nameof(AnimationStart), CutSceneDelaySeconds);
    }

    public void AnimationStart()
    {
        if (GM is not { } gm)
        {
            return;
        }
        gm.MiniMap?.IsActive = false;
        SetOwnCollider(false);
        gm.BlackOut?.IsActive = true;
        gm.CharacterCanvas?.IsActive = false;
        gm.VehicleControlsCanvas?.IsActive = false;
        gm.PlayerCharacter?.IsActive = false;
        gm.CharacterCamera?.IsActive = false;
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
