using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.VehicleController;

namespace NineMonths.Game.Menus;

/// <summary>
/// The settings panel: music and sound switches, the master volume, the short loading screens, the graphics
/// quality and the steering mode of the car.
/// </summary>
public class SettingsController : Component
{
    public static readonly Color ChosenColour = new(0, 1, 0, 1);
    public static readonly Color OtherColour = new(1, 1, 1, 1);

    public SceneObject? musicOnBtn;
    public SceneObject? musicOffBtn;
    public SceneObject? soundOnBtn;
    public SceneObject? soundOffBtn;
    public Slider? Volume;
    public bool isArrow;
    public bool isSteering;
    public bool isTilt;
    public Image? Arrow;
    public Image? Steering;
    public Image? tilt;

    /// <summary>One button face per graphics quality level, poorest first; the chosen one is coloured.</summary>
    public List<Image> qualityButtons = [];

    /// <summary>Says when part of the chosen quality waits for the next start.</summary>
    public RichText? qualityNote;

    /// <summary>The faces of the "Short loading screens" switch.</summary>
    public SceneObject? shortLoadingOnBtn;
    public SceneObject? shortLoadingOffBtn;

    private SoundAndMusicController? Sounds => SoundAndMusicController.Instance;

    private SteeringSettings Steer => World.GetSystem<SteeringSettings>();

    protected override void OnStarted()
    {
        var musicOn = World.Store.GetInt(GameConstants.Music, 1) == 1;
        ShowSwitch(musicOnBtn, musicOffBtn, musicOn);
        if (musicOn)
        {
            // Opening the panel must not start the playing track over.
            if (Sounds?.Music is { IsPlaying: false })
            {
                Sounds.PlayMusic();
            }
        }
        else
        {
            Sounds?.MuteMusic();
        }
        ShowSwitch(soundOnBtn, soundOffBtn, World.Store.GetInt(GameConstants.Sound, 1) == 1);
        ShowSwitch(shortLoadingOnBtn, shortLoadingOffBtn, SavedSettings.ShortLoadingOf(World.Store));
        Volume?.SetValueWithoutNotify(SavedSettings.VolumeOf(World.Store));
        ShowSteeringMode(Steer.Mode);
        ShowQuality();
    }

    public void MusicButtonPressed(int MusicStatus)
    {
        Sounds?.PlayButtonPressedSound();
        var on = MusicStatus != 0;
        World.Store.SetInt(GameConstants.Music, on ? 1 : 0);
        ShowSwitch(musicOnBtn, musicOffBtn, on);
        if (on)
        {
            Sounds?.PlayMusic();
        }
        else
        {
            Sounds?.MuteMusic();
        }
    }

    public void SoundButtonPressed(int SoundStatus)
    {
        Sounds?.PlayButtonPressedSound();
        var on = SoundStatus != 0;
        World.Store.SetInt(GameConstants.Sound, on ? 1 : 0);
        ShowSwitch(soundOnBtn, soundOffBtn, on);
    }

    /// <summary>The "Short loading screens" switch: saved, and every later scene change holds as briefly as a tester's.</summary>
    public void ShortLoadingButtonPressed(int ShortStatus)
    {
        Sounds?.PlayButtonPressedSound();
        var on = ShortStatus != 0;
        World.Store.SetInt(SavedSettings.ShortLoadingScreens, on ? 1 : 0);
        World.GetSystem<SceneChangeOptions>().ShortLoadingScreens = on;
        ShowSwitch(shortLoadingOnBtn, shortLoadingOffBtn, on);
    }

    public void VolumeSettings()
    {
        if (Volume is null)
        {
            return;
        }
        World.GetSystem<SoundSystem>().MasterVolume = Volume.Value;
        World.Store.SetFloat(SavedSettings.Volume, Volume.Value);
    }

    /// <summary>Chooses quality level <paramref name="i"/>: drawn at once, saved, and chosen again at every start.</summary>
    public void _QualitySettings(int i)
    {
        Sounds?.PlayButtonPressedSound();
        var quality = World.GetSystem<GraphicsQuality>();
        quality.Choose(i);
        World.Store.SetInt(GameConstants.QualityLevel, quality.Level);
        ShowQuality();
    }

    public void ArrowController() => ChooseSteering(SteeringMode.Arrows);

    public void SteeringWheel() => ChooseSteering(SteeringMode.Wheel);

    public void Tilt() => ChooseSteering(SteeringMode.Tilt);

    public void CheckControls()
    {
        foreach (var button in new[] { Arrow, Steering, tilt })
        {
            button?.Color = OtherColour;
        }
        var chosen = isArrow ? Arrow : isSteering ? Steering : tilt;
        chosen?.Color = ChosenColour;
    }

    public void CloseSettings()
    {
        Sounds?.PlayButtonPressedSound();
        Owner.Get<UiRect>()?.AnchoredPosition = new System.Numerics.Vector2(-1500, 0);
    }

    private void ChooseSteering(SteeringMode mode)
    {
        Steer.SteerByAccelerometer = mode == SteeringMode.Tilt;
        Steer.SteerByWheel = mode == SteeringMode.Wheel;
        ShowSteeringMode(mode);
        Sounds?.PlayButtonPressedSound();
    }

    // The panel shows the mode the car steers with now, also when the panel is built again in a later visit.
    private void ShowSteeringMode(SteeringMode mode)
    {
        isArrow = mode == SteeringMode.Arrows;
        isSteering = mode == SteeringMode.Wheel;
        isTilt = mode == SteeringMode.Tilt;
        CheckControls();
    }

    private void ShowQuality()
    {
        var quality = World.GetSystem<GraphicsQuality>();
        for (var i = 0; i < qualityButtons.Count; i++)
        {
            qualityButtons[i].Color = i == quality.Level ? ChosenColour : OtherColour;
        }
        qualityNote?.Owner.IsActive = quality.MultisamplingWaitsForRestart;
    }

    private static void ShowSwitch(SceneObject? on, SceneObject? off, bool isOn)
    {
        off?.IsActive = !isOn;
        on?.IsActive = isOn;
    }
}
