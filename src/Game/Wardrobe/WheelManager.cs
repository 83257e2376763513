using System.Globalization;
using NineMonths.Engine.Assets;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;

namespace NineMonths.Game.Wardrobe;

/// <summary>
/// The prize wheel's panel of the main menu: one free spin per visit, then spins for rewarded videos; each spin pays
/// the segment it stops at exactly once, with a localised win text and the prize's picture.
/// </summary>
public class WheelManager : Component
{
    public const int Segments = 8;
    public const int StartMoney = 3000;
    public const int SpinCost = 300;
    public const string MoneyKey = "money";
    public const string WinTable = "MainMenu.Table";
    public const string LookupFailed = "Localization Failed!";

    public static WheelManager? instance { get; private set; }

    public SpinWheel wheel = new(Segments);
    public int money = 300;
    public RichText? text;
    public SceneObject? go;
    public SceneObject? win;
    public RichText? winT;
    public List<Sprite?> rewards = [];
    public Image? RewardImage;
    public SceneObject? SpinButton;
    public SceneObject? VideoAdButton;
    public Button? CloseButton;

    private WheelState _state = WheelState.Idle;
    private bool _spinOwed;
    private bool _started;

    /// <summary>Where the panel is in its visit: waiting for a spin, spinning, or showing a prize.</summary>
    public WheelState State => _state;

    /// <summary>True when a video paid for a spin that has not run yet; it runs when the panel can spin.</summary>
    public bool SpinOwed => _spinOwed;

    private static SoundAndMusicController? Sounds => SoundAndMusicController.Instance;

    protected override void OnStarted()
    {
        instance = this;
        World.OnDisposed(() => instance = null);
        World.Store.SetInt(MoneyKey, StartMoney);
        money = World.Store.GetInt(MoneyKey, 300);
        UpdateText();
        wheel.go = Owner;
        wheel.AddCallback(OnSpinResult);
        _started = true;
        SpinIfOwed();
    }

    protected override void OnEnabled()
    {
        if (_started)
        {
            SpinIfOwed();
        }
    }

    // A spin cut short by the panel closing is owed, not lost, and not paid twice.
    protected override void OnDisabled()
    {
        if (_state != WheelState.Spinning)
        {
            return;
        }
        World.Log.Info("The wheel was hidden during a spin; the spin runs again when it is shown.");
        _state = WheelState.Idle;
        _spinOwed = true;
        CloseButton?.IsInteractable = true;
    }

    public void UpdateText() => text?.Text = money.ToString(CultureInfo.InvariantCulture);

    public void Spin()
    {
        if (_state == WheelState.Idle)
        {
            if (money >= SpinCost)
            {
                _state = WheelState.Spinning;
                StartRoutine(wheel.StartNewRun(World.Random));
                UpdateText();
                SpinButton?.IsActive = false;
                VideoAdButton?.IsActive = false;
                CloseButton?.IsInteractable = false;
            }
            else
            {
                go?.IsActive = true;
            }
        }
        Sounds?.PlayButtonPressedSound();
    }

    public void WatchVideoAdToSpin()
    {
        Sounds?.PlayButtonPressedSound();
        AdsCallingHelper.Show_Rewarded_Ad(RewardOnce.Wrap(VideoPaid));
    }

    /// <summary>The prize of segment <paramref name="index"/>, 1 to 8; paid only for a spin under way, so once per spin.</summary>
    public void OnSpinResult(int index)
    {
        if (_state != WheelState.Spinning || index < 1 || index > WheelPrize.Segments.Count)
        {
            World.Log.Info($"A wheel result ({index}) without a spin under way was ignored.");
            return;
        }
        _state = WheelState.PrizeShown;
        var prize = WheelPrize.Segments[index - 1];
        if (prize.OutfitKey is { } outfit)
        {
            World.Store.SetInt(outfit, 1);
        }
        else
        {
            money = (int)Math.Min(int.MaxValue, (long)money + prize.Coins);
            CoinBalance.Add(World.Store, prize.Coins);
        }
        World.Store.SetInt(MoneyKey, money);
        win?.IsActive = true;
        RewardImage?.Picture = index - 1 < rewards.Count ? rewards[index - 1] : null;
        SetLocalizedWinText(prize.TextKey);
        UpdateText();
        CloseButton?.IsInteractable = true;
        Sounds?.WinRewardSound();
    }

    /// <summary>Looks the win text up in the selected language and shows it when it arrives; returns at once.</summary>
    public void SetLocalizedWinText(string key) => StartRoutine(LookUpWinText(key));

    public void OkWin()
    {
        win?.IsActive = false;
        SpinButton?.IsActive = false;
        VideoAdButton?.IsActive = AdsCoordinatorSlot.Instance is not null;
        Sounds?.PlayButtonPressedSound();
        if (_state == WheelState.PrizeShown)
        {
            _state = WheelState.Idle;
        }
        SpinIfOwed();
    }

    public void ok()
    {
        go?.IsActive = false;
        Sounds?.PlayButtonPressedSound();
    }

    /// <summary>The back key: closes the panel through its close button, unless a spin keeps it from closing.</summary>
    public bool CloseAllowed => CloseButton is not { IsInteractable: false };

    private void VideoPaid()
    {
        if (IsDestroyed)
        {
            return;
        }
        _spinOwed = true;
        SpinIfOwed();
    }

    private void SpinIfOwed()
    {
        if (_spinOwed && _started && _state == WheelState.Idle && IsLive)
        {
            _spinOwed = false;
            Spin();
        }
    }

    private IEnumerator<Wait?> LookUpWinText(string key)
    {
        var localisation = World.GetSystem<LocalisationSystem>();
        yield return Wait.For(localisation.Initialisation);
        var lookup = localisation.GetText(WinTable, key);
        yield return Wait.For(lookup);
        winT?.Text = lookup.Status == OperationStatus.Succeeded && !string.IsNullOrEmpty(lookup.Result) ? lookup.Result : LookupFailed;
    }
}
