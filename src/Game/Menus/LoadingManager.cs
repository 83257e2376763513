using System.Globalization;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.Tweening;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;
using NineMonths.Game.Localisation;

namespace NineMonths.Game.Menus;

/// <summary>
/// The persistent loading overlay: every scene change of the screens goes through it. It shows a random background,
/// a progress bar on a fixed schedule and a percentage, and lets the new scene take over only after the hold.
/// </summary>
public class LoadingManager : Component
{
    public static LoadingManager? Instance { get; private set; }

    public SceneObject? loadingScreen;
    public Image? progressBar;
    public RichText? progressText;
    public Image? LoadingBG;
    public List<Sprite> loadingImages = [];
    public string SceneToLoad = "";
    public LoadingScreenTextHandler? TextHandler;

    private SceneLoad? _load;
    private int _shownPercent = -1;

    /// <summary>True from a scene change until the new scene has taken over; a change of an unknown scene is never pending.</summary>
    public bool IsLoadPending => _load is { IsDone: false } load && World.Scenes.Registry.Contains(load.SceneName);

    /// <summary>True while the overlay is up: from a scene change until the arriving scene takes it down.</summary>
    public bool IsShowing => loadingScreen?.IsActiveInTree == true;

    protected override void OnCreated() => LongLivedInstance.Claim(this, Instance, claimed => Instance = claimed);

    protected override void OnEnabled() => SetProgress(0);

    protected override void OnFrame()
    {
        if (progressText is not null && progressBar is not null)
        {
            var percent = (int)Math.Round(progressBar.FillAmount * 100);
            if (percent != _shownPercent || progressText.Text.Length == 0)
            {
                // Written out only when the figure changes, not on every frame.
                _shownPercent = percent;
                progressText.Text = percent.ToString(CultureInfo.InvariantCulture) + " %";
            }
        }
    }

    public void LoadScene(string SceneName)
    {
        // A second press of a button that changes scene must not start a second load, routine and bar.
        if (IsLoadPending)
        {
            World.Log.Info($"Ignored the load of '{SceneName}': '{SceneToLoad}' is still loading.");
            return;
        }
        SetProgress(0);
        if (loadingScreen is not null)
        {
            loadingScreen.IsActive = true;
        }
        if (LoadingBG is not null && loadingImages.Count > 0)
        {
            LoadingBG.Picture = loadingImages[World.Random.Next(loadingImages.Count)];
        }
        SceneToLoad = SceneName;
        StartRoutine(Loading());
        // The bar runs on the same real-time clock as the hold, so it fills even while the game is almost stopped.
        progressBar?.FillTo(1, World.GetSystem<SceneChangeOptions>().HoldSecondsFor(SceneToLoad)).InRealTime();
        AdsCallingHelper.Show_BigBanner_Ad();
    }

    public void HideLoading()
    {
        if (loadingScreen is not null)
        {
            loadingScreen.IsActive = false;
        }
        StopAllRoutines();
        // A load stopped before it could take over is given up, so it never blocks the next one nor keeps what it built.
        if (_load is { IsDone: false } given)
        {
            World.Scenes.Abandon(given);
        }
        _load = null;
        TextHandler?.text?.Text = "";
        AdsCallingHelper.Hide_BigBanner_Ad();
    }

    private IEnumerator<Wait?> Loading()
    {
        var hold = World.GetSystem<SceneChangeOptions>().HoldSecondsFor(SceneToLoad);
        var load = _load = World.Scenes.LoadAsync(SceneToLoad);
        load.AllowActivation = false;
        load.BuildAheadAfter(SceneChangeOptions.BuildStartWithin(hold));
        yield return Wait.RealSeconds(hold);
        load.AllowActivation = true;
    }

    private void SetProgress(float amount)
    {
        if (progressBar is not null)
        {
            progressBar.FillAmount = amount;
        }
    }
}
