using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Levels;

namespace NineMonths.Game.Phone;

/// <summary>
/// The phone lying in a level, shared by its apps: walking up to it offers the scene's shared pick button, which
/// opens its first screen; its screens step forward and back, and closing the first screen puts it down again, or
/// retires it once its app is done with.
/// </summary>
public abstract class PhonePickUpPoint : Component, ITriggerListener
{
    public GameManager? GM;
    public Button? PickItemButton;
    public SoundSource? _audioSource;
    public SceneObject? _particle;
    public bool AppointmentBooked;

    private SharedButton? _press;
    private bool _isPlayerInside;

    /// <summary>The phone's screens in order, screen 1 first.</summary>
    protected abstract IReadOnlyList<SceneObject?> Screens { get; }

    /// <summary>True while one of the phone's screens shows.</summary>
    public bool IsOpen => Screens.Any(screen => screen?.IsActive == true);

    protected override void OnCreated()
    {
        GM = World.FindComponent<GameManager>(includeInactive: true);
        PickItemButton = GM?.PickItemButton?.Get<Button>();
    }

    protected override void OnStarted() => _audioSource = Owner.Get<SoundSource>();

    protected override void OnDestroyed() => _press?.Release();

    // The shared button is heard once, and only while she stands here with the phone down, so a second entry or
    // another step's press never opens it again.
    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player" || PickItemButton is null)
        {
            return;
        }
        _isPlayerInside = true;
        _press ??= SharedButton.Listen(PickItemButton.Owner, this, () => _isPlayerInside && !IsOpen, ItemPicked);
        if (!IsOpen)
        {
            PickItemButton.Owner.IsActive = true;
        }
    }

    // Walking away takes the offer away, so the button never opens a phone she is not standing at.
    public void OnLeft(Collider other)
    {
        if (other.Owner.Tag != "Player")
        {
            return;
        }
        _isPlayerInside = false;
        if (!IsOpen)
        {
            PickItemButton?.Owner.IsActive = false;
        }
    }

    public virtual void ItemPicked()
    {
        _audioSource?.Play();
        PickItemButton?.Owner.IsActive = false;
        Show(1);
        _particle?.IsActive = false;
    }

    public void Screen1_ButtonClick()
    {
        Hide(1);
        Show(2);
    }

    public void Screen2_ButtonClick()
    {
        Hide(1, 2);
        Show(3);
    }

    public void BackFromScreen2()
    {
        Hide(2);
        Show(1);
    }

    public void BackFromScreen1()
    {
        Hide(1);
        var collider = Owner.Get<Collider>();
        if (AppointmentBooked)
        {
            collider?.IsEnabled = false;
            Owner.Remove(this);
            return;
        }
        collider?.IsEnabled = true;
        _particle?.IsActive = true;
        PickItemButton?.Owner.IsActive = true;
    }

    /// <summary>
    /// Closes the phone from its last screen; while it is still in play its highlight comes back and, where she stands
    /// by it, the pick button, so she can pick it up again.
    /// </summary>
    protected void CloseFromLastScreen()
    {
        for (var number = 1; number <= Screens.Count; number++)
        {
            Hide(number);
        }
        if (IsDestroyed)
        {
            return;
        }
        _particle?.IsActive = true;
        if (_isPlayerInside)
        {
            PickItemButton?.Owner.IsActive = true;
        }
    }

    /// <summary>Shows screen <paramref name="number"/> (1 for the first).</summary>
    protected void Show(int number) => Screen(number)?.IsActive = true;

    /// <summary>Hides the screens numbered in <paramref name="numbers"/>.</summary>
    protected void Hide(params int[] numbers)
    {
        foreach (var number in numbers)
        {
            Screen(number)?.IsActive = false;
        }
    }

    private SceneObject? Screen(int number) => number >= 1 && number <= Screens.Count ? Screens[number - 1] : null;
}
