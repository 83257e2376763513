using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;
using NineMonths.Game.Levels;

namespace NineMonths.Game.Props;

/// <summary>
/// An item she picks up with the shared pick-up button once she stands at it: its sound plays, it goes into her right
/// hand when it is one to hold, and the way goes on to the next point, or the level completes after the game
/// manager's delay. However often she walks in, one press picks it once.
/// </summary>
public class PickupItem : Component, ITriggerListener
{
    public SoundSource? _audioSource;
    public SoundClip? _audioClip;
    public SceneObject? _particle;
    public SceneObject? PickItemButton;
    public GameManager? GM;
    public SceneObject? NextPoint;
    public bool ifItemHold;

    private SharedButton? _press;
    private bool _isPlayerInside;

    /// <summary>True once the item has been picked.</summary>
    public bool IsPicked { get; private set; }

    protected override void OnCreated()
    {
        GM = World.FindComponent<GameManager>(includeInactive: true);
        PickItemButton = GM?.PickItemButton;
    }

    protected override void OnDestroyed() => _press?.Release();

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player" || IsPicked)
        {
            return;
        }
        _isPlayerInside = true;
        _press ??= SharedButton.Listen(PickItemButton, this, () => _isPlayerInside && !IsPicked, ItemPicked);
        PickItemButton?.IsActive = true;
    }

    public void OnLeft(Collider other)
    {
        if (other.Owner.Tag != "Player" || IsPicked)
        {
            return;
        }
        _isPlayerInside = false;
        PickItemButton?.IsActive = false;
    }

    public void ItemPicked()
    {
        if (IsPicked)
        {
            return;
        }
        IsPicked = true;
        if (_audioSource is not null)
        {
            _audioSource.Play();
            World.Log.Error("Play audio source " + _audioSource.Owner.Name);
        }
        if (ifItemHold)
        {
            HoldInRightHand();
        }
        PickItemButton?.IsActive = false;
        if (NextPoint is not null)
        {
            NextPoint.IsActive = true;
            Owner.IsActive = false;
        }
        else
        {
            GM?.CallLevelCompleteWithDelay();
        }
        foreach (var listener in Owner.GetAll<IItemPickedListener>())
        {
            listener.ItemPicked();
        }
        _particle?.Destroy();
        Owner.DestroyAfter(_audioClip?.LengthSeconds ?? 0);
    }

    private void HoldInRightHand()
    {
        if (GM is not { } gm || Owner.Children.Count == 0 || gm.ItemPickHand is not { } hand)
        {
            return;
        }
        var item = Owner.Children[0];
        item.SetParent(hand, keepWorldPlacement: true);
        item.LocalPosition = System.Numerics.Vector3.Zero;
        item.LocalRotation = System.Numerics.Quaternion.Identity;
        if (gm.HandIk is { } ik)
        {
            ik.isRightHand = true;
            ik.ikActive = true;
            ik.HandObj = hand;
        }
    }
}
