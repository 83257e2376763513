using System.Globalization;
using System.Numerics;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using static NineMonths.Engine.UI.UiParts;
using static NineMonths.Services.Ads.Screen.AdLayout;

namespace NineMonths.Services.Ads.Screen;

/// <summary>
/// What the network draws in the game's window, over everything: its banners where they were placed, the
/// full-screen ad with its close button (and, for a rewarded video, its countdown) and the consent form. While a
/// full-screen ad or the form is up the game stands still and silent behind it, as an app does behind another
/// window, and gets back the time scale and volume it had. Everything here runs on the game's thread.
/// </summary>
public sealed class BluebellScreen
{
    /// <summary>Above the game's every canvas, the loading overlay included.</summary>
    public const int SortOrder = 1000;

    public const string CanvasName = "AdNetworkCanvas";

    private readonly World _world;
    private readonly BluebellNetwork _network;
    private readonly Dictionary<BluebellBanner, SceneObject> _bannerViews = [];

    // Kept between frames so the banners' per-frame check allocates nothing.
    private readonly List<BluebellBanner> _banners = [];
    private readonly List<BluebellBanner> _gone = [];
    private SceneObject? _canvas;
    private FullScreenView? _fullScreen;
    private SceneObject? _consentView;
    private Action<bool>? _consentChosen;
    private (double Scale, float Volume)? _heldGame;

    internal BluebellScreen(World world, BluebellNetwork network)
    {
        _world = world;
        _network = network;
    }

    /// <summary>Where the network's texts come from: English unless the game hands over its string tables.</summary>
    public IAdTextSource Texts { get; set; } = new EnglishAdTexts();

    /// <summary>The full-screen ad on the screen, if any.</summary>
    public BluebellFullScreenAd? FullScreenAd => _fullScreen?.Ad;

    /// <summary>Seconds until the rewarded video on the screen earns its reward; 0 once earned or when none is shown.</summary>
    public double RewardSecondsLeft => _fullScreen is { Ad.Format: BluebellFormat.Rewarded } view ? Math.Max(0, _network.Behaviour.RewardedSeconds - view.Elapsed) : 0;

    /// <summary>True while the consent form is on the screen.</summary>
    public bool IsConsentFormShown => _consentView is not null;

    /// <summary>True while a full-screen ad or the consent form covers the game.</summary>
    public bool CoversGame => _fullScreen is not null || _consentView is not null;

    /// <summary>The close button of the full-screen ad, as the player presses it.</summary>
    public void PressClose()
    {
        if (_fullScreen is { } view && view.CanClose(_network.Behaviour))
        {
            Close(view);
        }
    }

    /// <summary>A tap on the full-screen ad's picture.</summary>
    public void PressAd() => _fullScreen?.Ad.RaiseTapped();

    /// <summary>One of the consent form's two choices, as the player presses it.</summary>
    public void Choose(bool personalised)
    {
        if (_consentChosen is not { } chosen)
        {
            return;
        }
        _consentChosen = null;
        _consentView?.Destroy();
        _consentView = null;
        ReleaseGameIfUncovered();
        chosen(personalised);
    }

    internal void Present(BluebellFullScreenAd ad, Action? rewardEarned)
    {
        if (_fullScreen is not null || _consentView is not null || CanvasRoot() is not { } canvas)
        {
            ad.RaiseShowFailed("Another ad or form is on the screen.");
            return;
        }
        HoldGame();
        _fullScreen = new FullScreenView(ad, rewardEarned, BuildFullScreen(canvas, ad));
        ad.RaiseOpened();
    }

    internal void AskConsent(Action<bool> chosen)
    {
        if (CanvasRoot() is not { } canvas)
        {
            return;
        }
        _consentView?.Destroy();
        _consentChosen = chosen;
        HoldGame();
        _consentView = BuildConsentForm(canvas);
    }

    internal void Update()
    {
        UpdateBanners();
        if (_fullScreen is { } view)
        {
            UpdateFullScreen(view);
        }
    }

    private SceneObject? CanvasRoot()
    {
        if (_canvas is { IsDestroyed: false })
        {
            return _canvas;
        }
        if (_world.Scenes.ActiveScene is not { } scene)
        {
            return null;
        }
        _canvas = scene.CreateObject(CanvasName);
        _canvas.Add<Canvas>().SortOrder = SortOrder;
        _canvas.KeepAcrossSceneChanges();
        return _canvas;
    }

    private void HoldGame()
    {
        if (_heldGame is not null)
        {
            return;
        }
        var sound = _world.GetSystem<SoundSystem>();
        _heldGame = (_world.Time.Scale, sound.MasterVolume);
        _world.Time.Scale = 0;
        sound.MasterVolume = 0;
    }

    // The game gets back what it had, unless it changed them itself meanwhile (a pause asked for behind the ad).
    private void ReleaseGameIfUncovered()
    {
        if (CoversGame || _heldGame is not { } held)
        {
            return;
        }
        _heldGame = null;
        if (_world.Time.Scale == 0)
        {
            _world.Time.Scale = held.Scale;
        }
        var sound = _world.GetSystem<SoundSystem>();
        if (sound.MasterVolume == 0)
        {
            sound.MasterVolume = held.Volume;
        }
    }

    private void Close(FullScreenView view)
    {
        _fullScreen = null;
        view.Root.Destroy();
        ReleaseGameIfUncovered();
        view.Ad.RaiseClosed();
    }

    private void UpdateFullScreen(FullScreenView view)
    {
        var behaviour = _network.Behaviour;
        if (!view.Counted)
        {
            view.Counted = true;
            view.Ad.RaiseCounted();
        }
        view.Elapsed += _world.Time.RealDeltaSeconds;
        if (view.Ad.Format == BluebellFormat.Rewarded)
        {
            if (!view.Rewarded && view.Elapsed >= behaviour.RewardedSeconds)
            {
                view.Rewarded = true;
                if (view.RewardEarned is { } earned)
                {
                    _network.Deliver(earned);
                }
            }
            view.Say(Texts, view.Status!, view.Rewarded ? AdTexts.RewardEarned : AdTexts.RewardIn, Math.Ceiling(behaviour.RewardedSeconds - view.Elapsed));
            view.Say(Texts, view.CloseLabel, view.Rewarded ? AdTexts.Close : AdTexts.CloseWithoutReward);
            return;
        }
        var closable = view.CanClose(behaviour);
        view.CloseButton.IsInteractable = closable;
        view.Say(Texts, view.CloseLabel, closable ? view.Ad.Format == BluebellFormat.AppOpen ? AdTexts.ContinueToGame : AdTexts.Close : AdTexts.CloseIn,
            Math.Ceiling(behaviour.CloseAfterSeconds - view.Elapsed));
    }

    private void UpdateBanners()
    {
        _network.CopyBannersTo(_banners);
        _gone.Clear();
        foreach (var shown in _bannerViews.Keys)
        {
            if (!_banners.Contains(shown))
            {
                _gone.Add(shown);
            }
        }
        foreach (var gone in _gone)
        {
            _bannerViews[gone].Destroy();
            _bannerViews.Remove(gone);
        }
        foreach (var banner in _banners)
        {
            var onScreen = banner.IsOnScreen;
            if (!_bannerViews.TryGetValue(banner, out var view))
            {
                if (!onScreen || CanvasRoot() is not { } canvas)
                {
                    continue;
                }
                view = BuildBanner(canvas, banner);
                _bannerViews[banner] = view;
                // A banner that arrives while a full-screen ad or the consent form shows stays under it.
                _fullScreen?.Root.MoveToEnd();
                _consentView?.MoveToEnd();
            }
            view.IsActive = onScreen;
        }
        CoverEdges();
    }

    // The game's screens lay themselves out clear of the banners shown over them.
    private void CoverEdges()
    {
        if (_canvas is not { IsDestroyed: false } || _canvas.Get<Canvas>() is not { } canvas)
        {
            return;
        }
        var covered = default(EdgeInsets);
        foreach (var (banner, view) in _bannerViews)
        {
            covered = covered.Max(BannerEdges.Covered(banner, view));
        }
        canvas.CoveredEdges = covered;
    }

    private SceneObject BuildBanner(SceneObject canvas, BluebellBanner banner)
    {
        var creative = banner.Creative!;
        var anchor = Anchor(banner.Place);
        var collapsible = banner.Extras.ContainsKey("collapsible");
        var height = banner.Size.Height * (collapsible ? 2.4f : 1);
        var root = Placed(canvas, $"Banner{_bannerViews.Count}", anchor, Vector2.Zero, new Vector2(banner.Size.Width, height));
        if (banner.Size.SpansWidth)
        {
            var rect = root.Get<UiRect>()!;
            rect.Anchor(new Vector2(0, anchor.Y), new Vector2(1, anchor.Y));
            rect.Size = new Vector2(0, height);
        }
        Face(root, creative.Background, 10, creative.Background * 0.8f, takesPointer: true);
        var big = banner.Size.Height > 200;
        var mark = BluebellTestUnits.IsTestUnit(banner.UnitId) ? AdTexts.TestAdvertisement : AdTexts.AdBadge;
        if (big)
        {
            Text(root, "Product", creative.Product, 52, creative.Accent, new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(560, 64));
            Text(root, "Line", creative.Line, 30, Color.White, new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(560, 120));
        }
        else
        {
            // One row, so the strip stays thin: the product, then its line.
            Text(root, "Product", creative.Product, 30, creative.Accent, new Vector2(0.5f), new Vector2(-190, 0), new Vector2(360, 44), TextAlignment.MiddleRight);
            Text(root, "Line", creative.Line, 24, Color.White, new Vector2(0.5f), new Vector2(290, 0), new Vector2(560, 44), TextAlignment.MiddleLeft);
        }
        Mark(root, mark, big ? 40 : 30, Texts);
        if (collapsible)
        {
            var collapse = Pill(root, "CollapseButton", Color.White, Ink, new Vector2(1, 1), new Vector2(-8, -8), new Vector2(170, 44), out var collapseLabel);
            Texts.Show(collapseLabel, AdTexts.Collapse);
            collapse.Clicked.Add(() =>
            {
                root.Get<UiRect>()!.Size = root.Get<UiRect>()!.Size with { Y = banner.Size.Height };
                collapse.Owner.IsActive = false;
            });
        }
        return root;
    }

    private ViewParts BuildFullScreen(SceneObject canvas, BluebellFullScreenAd ad)
    {
        var creative = ad.Creative;
        var root = Filling(canvas, ad.Format.ToString());
        Face(root, creative.Background, 0, creative.Background * 0.55f, takesPointer: true);
        var picture = Placed(root, "Creative", new Vector2(0.5f), new Vector2(0, 40), new Vector2(1100, 640));
        Face(picture, creative.Accent.WithAlpha(0.18f), 48, takesPointer: true);
        picture.Add<Button>().Clicked.Add(PressAd);
        var logo = Placed(picture, "Logo", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(220, 220));
        Face(logo, creative.Accent, 110, creative.Accent * 0.8f, takesPointer: false);
        Text(picture, "Product", creative.Product, 96, Color.White, new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(1000, 120));
        Text(picture, "Line", creative.Line, 44, Color.White.WithAlpha(0.9f), new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(1000, 110));
        Mark(root, ad.IsTest ? AdTexts.TestAdvertisement : AdTexts.Advertisement, 54, Texts);
        var close = Pill(root, "CloseButton", Color.White, Ink, new Vector2(1, 1), new Vector2(-30, -24), new Vector2(420, 84), out var label);
        close.Clicked.Add(PressClose);
        RichText? status = null;
        if (ad.Format == BluebellFormat.Rewarded)
        {
            var band = Placed(root, "Countdown", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(700, 100));
            Face(band, Ink.WithAlpha(0.7f), 50, takesPointer: false);
            status = Text(band, "Text", "", 52, Color.White, new Vector2(0.5f), Vector2.Zero, new Vector2(680, 90));
        }
        root.Add<DefaultFocus>().First = close;
        return new ViewParts(root, close, label, status);
    }

    private SceneObject BuildConsentForm(SceneObject canvas)
    {
        var root = Filling(canvas, "ConsentForm");
        Face(root, Ink.WithAlpha(0.72f), 0, takesPointer: true);
        var card = Placed(root, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(1200, 620));
        Face(card, Color.White, 36, takesPointer: true);
        Texts.Show(Text(card, "Title", "", 64, Ink, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(1100, 90)), AdTexts.ConsentTitle);
        Texts.Show(Text(card, "Body", "", 36, Ink, new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(1060, 250), TextAlignment.TopLeft), AdTexts.ConsentBody);
        if (_network.Consent.Status == Consent.ConsentStatus.Obtained)
        {
            var now = _network.Consent.PersonalisedAllowed ? AdTexts.ChoiceNowAllowed : AdTexts.ChoiceNowDenied;
            Texts.Show(Text(card, "ChoiceNow", "", 36, new Color(0.27f, 0.45f, 0.78f), new Vector2(0.5f, 0), new Vector2(0, 175), new Vector2(1060, 50)), now);
        }
        var colour = new Color(0.27f, 0.45f, 0.78f);
        var yes = Pill(card, "AllowButton", colour, Color.White, new Vector2(0, 0), new Vector2(50, 50), new Vector2(530, 100), out var yesLabel);
        var no = Pill(card, "DenyButton", colour, Color.White, new Vector2(1, 0), new Vector2(-50, 50), new Vector2(530, 100), out var noLabel);
        Texts.Show(yesLabel, AdTexts.ConsentYes);
        Texts.Show(noLabel, AdTexts.ConsentNo);
        yes.Clicked.Add(() => Choose(personalised: true));
        no.Clicked.Add(() => Choose(personalised: false));
        // Enter pressed out of habit must not give consent: the focus starts on the choice that shares nothing.
        var focus = root.Add<DefaultFocus>();
        focus.Candidates.Add(no);
        focus.Candidates.Add(yes);
        return root;
    }

    private sealed record ViewParts(SceneObject Root, Button Close, RichText CloseLabel, RichText? Status);

    private sealed class FullScreenView(BluebellFullScreenAd ad, Action? rewardEarned, ViewParts parts)
    {
        public BluebellFullScreenAd Ad { get; } = ad;

        public Action? RewardEarned { get; } = rewardEarned;

        public SceneObject Root => parts.Root;

        public Button CloseButton => parts.Close;

        public RichText CloseLabel => parts.CloseLabel;

        public RichText? Status => parts.Status;

        public double Elapsed { get; set; }

        public bool Counted { get; set; }

        public bool Rewarded { get; set; }

        private readonly Dictionary<RichText, (AdText Text, double Value)> _said = [];

        // Each label is told again only when its text or number changes, not every frame.
        public void Say(IAdTextSource texts, RichText label, AdText text, double value = 0)
        {
            if (_said.TryGetValue(label, out var said) && said == (text, value))
            {
                return;
            }
            _said[label] = (text, value);
            texts.Show(label, text, value);
        }

        public bool CanClose(BluebellBehaviour behaviour) => Ad.Format == BluebellFormat.Rewarded || Elapsed >= behaviour.CloseAfterSeconds;
    }
}
