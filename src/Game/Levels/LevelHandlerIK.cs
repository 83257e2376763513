/*
 * Lets the player take an item by button and fixes it to her hands through inverse kinematics.
 * OnCreated gathers the manager, button, hand controls and hold points; OnEntered then registers
 * ItemPicked with the shared button, and ItemPicked does the whole hand-over in one go. The flags
 * _isPlayerInside and IsPicked decide whether a press counts. The item is moved off this object
 * before the object is destroyed, which is how it outlives the step.
 */
using NineMonths.Engine.Animation;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Characters;
using NineMonths.Game.Core;

namespace NineMonths.Game.Levels;

/// <summary>
/// An item to pick up into her hands: inside its volume the interact button takes it, the hands close on it (both, or
/// the right one only) and the next step shows; the item stays in her hands.
/// </summary>
public class LevelHandlerIK : Component, ITriggerListener
{
    public SoundSource? audioSource;
    public SoundClip? audioClip;
    public SceneObject? particle;
    public SceneObject? PickItemButton;
    public GameManager? GM;
    public IKControlLeft? IkLeft;
    public IKControlRight? IKRight;
    public SceneObject? NextPoint;
    public bool ifItemHold;
    public bool ifOnlyRightHand;
    public SceneObject? HandHoldObj;
    public SceneObject? LeftHandHoldObj;
    public SceneObject? RightHandHoldObj;
    public MotionGraph? Anim;
    public MotionPlayer? CharAnimator;

    private SharedButton? _interact;
    private bool _isPlayerInside;

    /// <summary>True once the item has been taken.</summary>
    public bool IsPicked { get; private set; }

    protected override void OnCreated()
    {
        GM = World.FindComponent<GameManager>(includeInactive: true);
        PickItemButton = GM?.PickItemButton;
        var player = GM?.PlayerCharacter;
        IkLeft = player?.FindInDescendants<IKControlLeft>(includeInactive: true);
        IKRight = player?.FindInDescendants<IKControlRight>(includeInactive: true);
        // The shared hold point is always taken from the left hand's control, while the two
        // single-hand targets below are only filled in when none was set on the component.
        HandHoldObj = IkLeft?.BothHandsObj;
        LeftHandHoldObj ??= IkLeft?.leftHandObj;
        RightHandHoldObj ??= IKRight?.rightHandObj;
        CharAnimator = GM?.CharacterAnimator;
        // Both hands start released; ItemPicked turns them on again only when ifItemHold is set.
        IkLeft?.ikActive = false;
        IKRight?.ikActive = false;
    }

    protected override void OnStarted() => audioSource = Owner.Get<SoundSource>();

    /// <summary>
    /// Nothing is registered until she first enters, so there may be nothing to release.
    /// </summary>
    protected override void OnDestroyed() => _interact?.Release();

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player" || IsPicked)
        {
            return;
        }
        _isPlayerInside = true;
        // Registered on the first entry only; later entries reuse the listener and just set the
        // flag its condition reads.
        _interact ??= SharedButton.Listen(PickItemButton, this, () => _isPlayerInside && !IsPicked, ItemPicked);
        PickItemButton?.IsActive = true;
    }

    public void OnLeft(Collider other)
    {
        if (other.Owner.Tag == "Player")
        {
            // With the flag cleared the listener's condition fails, so a press made elsewhere does
            // not take this item.
            _isPlayerInside = false;
        }
    }

    public void ItemPicked()
    {
        // A second run would move whichever child is then first into her hands, so the pick-up
        // happens once.
        if (IsPicked)
        {
            return;
        }
        IsPicked = true;
        GM?.BlackOut?.IsActive = true;
        audioSource?.Play();
        if (ifItemHold)
        {
            if (CharAnimator is not null && Anim is not null)
            {
                CharAnimator.Graph = Anim;
            }
            if (Owner.Children.Count > 0 && HandHoldObj is not null)
            {
                var item = Owner.Children[0];
                // The child drops its world placement and sits exactly on the hold point, with
                // zero offset and no rotation of its own.
                item.SetParent(HandHoldObj, keepWorldPlacement: false);
                item.LocalPosition = System.Numerics.Vector3.Zero;
                item.LocalRotation = System.Numerics.Quaternion.Identity;
            }
            SetHand(IkLeft, LeftHandHoldObj);
            SetHand(IKRight, RightHandHoldObj);
        }
        // Must follow the SetHand calls, which switch both hands on; the left is then let go and
        // only the right keeps hold.
        if (ifOnlyRightHand)
        {
            IkLeft?.ikActive = false;
        }
        PickItemButton?.IsActive = false;
        if (NextPoint is not null)
        {
            NextPoint.IsActive = true;
            Owner.IsActive = false;
        }
        particle?.Destroy();
        // The clip is used only for its length: one of 0.8 seconds delays the removal by 0.8, and
        // without a clip the delay is 0.
        Owner.DestroyAfter(audioClip?.LengthSeconds ?? 0);
    }

    /// <summary>
    /// The target is stored under a different member in each hand class, hence the switch on type.
    /// A missing hand is skipped, but a null target is still assigned and the hand still switched
    /// on.
    /// </summary>
    private static void SetHand(OneHandIK? hand, SceneObject? target)
    {
        if (hand is null)
        {
            return;
        }
        hand.ikActive = true;
        switch (hand)
        {
            case IKControlLeft left:
                left.leftHandObj = target;
                break;
            case IKControlRight right:
                right.rightHandObj = target;
                break;
        }
    }
}
