/*
 * Drives the settings panel in a running world and checks what its buttons and slider leave in the
 * store, in the world's systems and on the panel itself. Start passes through the splash, which
 * creates the sound player and loading manager that tests reach through their static Instance, and
 * then opens the main menu with the panel built but hidden. Values a test saves in the prepare
 * callback are therefore in place before any scene opens. Open shows the panel and steps one
 * frame, after which a test calls the panel's methods directly, as the buttons would.
 */
using System.Numerics;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;
using NineMonths.Game.VehicleController;

namespace NineMonths.Game.Tests.Menus;

public class SettingsControllerTests
{
    /// <summary>A menu scene whose settings panel is hidden until <see cref="Open"/>, after the long-lived sound player has started.</summary>
    private static World Start(Action<World>? prepare = null)
    {
        // The splash adds nothing of its own here, because MenuTestWorld already puts the overlay
        // and sound player into it.
        var world = MenuTestWorld.Start(_ => { }, BuildMenu, prepare);
        world.Scenes.Open(GameConstants.MainMenu);
        world.Step(MenuTestWorld.Frame);
        return world;
    }

    private static void BuildMenu(Engine.Scenes.Scene scene)
    {
        var panel = scene.CreateObject("Settings");
        panel.Add<UiRect>();
        var settings = panel.Add<SettingsController>();
        (settings.musicOnBtn, settings.musicOffBtn) = (panel.CreateChild("MusicOn"), panel.CreateChild("MusicOff"));
        (settings.soundOnBtn, settings.soundOffBtn) = (panel.CreateChild("SoundOn"), panel.CreateChild("SoundOff"));
        (settings.shortLoadingOnBtn, settings.shortLoadingOffBtn) = (panel.CreateChild("ShortOn"), panel.CreateChild("ShortOff"));
        settings.Volume = panel.CreateChild("Volume").Add<Slider>();
        // The starting value is set without notifying and before the handler is attached, so
        // building the panel cannot write a volume over one the test saved beforehand.
        settings.Volume.SetValueWithoutNotify(1);
        // VolumeSettings takes no argument, so the handler drops the value it is given. Without
        // this link, setting the slider in a test would reach neither the output nor the store.
        settings.Volume.Changed.Add(_ => settings.VolumeSettings());
        settings.Arrow = panel.CreateChild("Arrow").Add<Image>();
        settings.Steering = panel.CreateChild("Steering").Add<Image>();
        settings.tilt = panel.CreateChild("Tilt").Add<Image>();
        // The position in this list is the quality level, 0 to 2, and the quality tests index the
        // faces by it.
        settings.qualityButtons = [.. Enumerable.Range(0, 3).Select(i => panel.CreateChild($"Quality{i}").Add<Image>())];
        // Hidden last, so a test can start music or change settings before the panel is first
        // shown.
        panel.IsActive = false;
    }

    /// <summary>
    /// Can be called again after Close; it finds the same panel by path, and the search has to
    /// include inactive objects because the panel is hidden at that point.
    /// </summary>
    private static SettingsController Open(World world)
    {
        var panel = world.FindByPath("Settings", includeInactive: true)!;
        panel.IsActive = true;
        world.Step(MenuTestWorld.Frame);
        return panel.Get<SettingsController>()!;
    }

    /// <summary>
    /// Hides the object itself instead of calling CloseSettings, which only moves the panel and
    /// leaves it active, so the next Open is a real change from hidden to shown.
    /// </summary>
    private static void Close(World world)
    {
        world.FindByPath("Settings", includeInactive: true)!.IsActive = false;
        world.Step(MenuTestWorld.Frame);
    }

    /// <summary>
    /// Looked up at each use through the static Instance, so a world must have been started first.
    /// </summary>
    private static SoundSource Music => SoundAndMusicController.Instance!.Music!;

    /// <summary>
    /// Reads a pair of button objects as (on, off): (true, false) means the switch shows as on.
    /// Exactly one of the two should be active.
    /// </summary>
    private static (bool On, bool Off) Faces(SceneObject? on, SceneObject? off) => (on!.IsActive, off!.IsActive);

    [Fact]
    public void FreshInstallShowsBothSwitchesOnAndPlaysTheMusic()
    {
        using var world = Start();
        SoundAndMusicController.Instance!.SetMainMenuMusic();
        var settings = Open(world);
        Assert.Equal((true, false), Faces(settings.musicOnBtn, settings.musicOffBtn));
        Assert.Equal((true, false), Faces(settings.soundOnBtn, settings.soundOffBtn));
        // With nothing saved, short loading starts off, unlike music and sound.
        Assert.Equal((false, true), Faces(settings.shortLoadingOnBtn, settings.shortLoadingOffBtn));
        // PlayMusic is not called here: choosing the menu track and opening the panel have to be
        // enough for music to be heard.
        Assert.True(Music.IsPlaying);
        Assert.Equal([SettingsController.ChosenColour, SettingsController.OtherColour, SettingsController.OtherColour],
            new[] { settings.Arrow!, settings.Steering!, settings.tilt! }.Select(image => image.Color));
    }

    [Fact]
    public void OpeningThePanelKeepsThePlayingTrackWhereItIs()
    {
        using var world = Start();
        var player = SoundAndMusicController.Instance!;
        player.SetMainMenuMusic();
        player.PlayMusic();
        world.StepFor(0.5);
        Open(world);
        // The track has run for half a second before the panel opens. A restart on opening would
        // leave it about one frame in, near 0.017 seconds, far below the 0.4 limit.
        Assert.True(Music.PlaybackSeconds > 0.4);
    }

    [Fact]
    public void MusicSwitchedOffIsSavedStopsTheMusicAndStaysOffWhenOpenedAgain()
    {
        using var world = Start();
        var player = SoundAndMusicController.Instance!;
        player.SetMainMenuMusic();
        var settings = Open(world);
        // The buttons pass 0 for off and 1 for on, and the same number is what ends up in the
        // store.
        settings.MusicButtonPressed(0);
        Assert.Equal(0, world.Store.GetInt(GameConstants.Music));
        Assert.False(Music.IsPlaying);
        // Hiding and showing the panel again proves that opening follows the saved choice instead
        // of starting the music anew.
        Close(world);
        Open(world);
        Assert.Equal((false, true), Faces(settings.musicOnBtn, settings.musicOffBtn));
        Assert.False(Music.IsPlaying);

        settings.MusicButtonPressed(1);
        Assert.Equal(1, world.Store.GetInt(GameConstants.Music));
        Assert.True(Music.IsPlaying);
    }

    /// <summary>
    /// The store starts with the opposite of the button pressed. Pressing off (0) starts from a
    /// stored 1, so the click is still heard before 0 is written; pressing on (1) starts from 0, so
    /// the click stays silent. Storing first would swap the two counts.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 1)]
    public void SoundSwitchClicksBeforeItIsStored(int status, int clicksHeard, int stored)
    {
        using var world = Start(w => w.Store.SetInt(GameConstants.Sound, 1 - status));
        var settings = Open(world);
        settings.SoundButtonPressed(status);
        Assert.Equal(stored, world.Store.GetInt(GameConstants.Sound));
        // No frame is stepped after the press, so a click that was started still counts as
        // playing.
        Assert.Equal(clicksHeard, SoundAndMusicController.Instance!.buttonClick!.PlayingCount);
        Assert.Equal((status == 1, status == 0), Faces(settings.soundOnBtn, settings.soundOffBtn));
    }

    /// <summary>
    /// Music and sound are saved under separate keys, so a stored sound of 0 must silence the
    /// button click and leave the music alone.
    /// </summary>
    [Fact]
    public void SoundOffPlaysNoEffectWhileTheMusicFollowsItsOwnSwitch()
    {
        using var world = Start(w => w.Store.SetInt(GameConstants.Sound, 0));
        var player = SoundAndMusicController.Instance!;
        player.SetMainMenuMusic();
        var settings = Open(world);
        settings.MusicButtonPressed(1);
        player.PlayButtonPressedSound();
        Assert.Equal(0, player.buttonClick!.PlayingCount);
        Assert.True(Music.IsPlaying);
    }

    /// <summary>
    /// Choosing one way of steering has to clear the one before it in three places: the steering
    /// system, the panel's flags and the image colours. Going from wheel to tilt would show a wheel
    /// flag left behind.
    /// </summary>
    [Fact]
    public void WheelThenTiltLeavesOnlyTiltGreenWithTheAccelerometerOn()
    {
        using var world = Start();
        var settings = Open(world);
        settings.SteeringWheel();
        Assert.True(world.GetSystem<SteeringSettings>().SteerByWheel);
        settings.Tilt();
        var steering = world.GetSystem<SteeringSettings>();
        Assert.Equal((true, false), (steering.SteerByAccelerometer, steering.SteerByWheel));
        Assert.Equal((false, false, true), (settings.isArrow, settings.isSteering, settings.isTilt));
        Assert.Equal([SettingsController.OtherColour, SettingsController.OtherColour, SettingsController.ChosenColour],
            new[] { settings.Arrow!, settings.Steering!, settings.tilt! }.Select(image => image.Color));
        settings.ArrowController();
        // Read from the object fetched before the call, so the panel must change the world's
        // existing steering settings and not put new ones in their place.
        Assert.Equal(SteeringMode.Arrows, steering.Mode);
        Assert.Equal(SettingsController.ChosenColour, settings.Arrow!.Color);
    }

    [Fact]
    public void PanelBuiltAgainShowsTheSteeringTheCarUsesNow()
    {
        // Set on the steering system before the panel exists, so the panel has to read its state
        // from there and not fall back on arrows, which a fresh start shows.
        using var world = Start(w => w.GetSystem<SteeringSettings>().SteerByWheel = true);
        var settings = Open(world);
        Assert.True(settings.isSteering);
        Assert.Equal(SettingsController.ChosenColour, settings.Steering!.Color);
    }

    [Fact]
    public void VolumeSliderSetsTheOutputAndStoresIt()
    {
        using var world = Start();
        var settings = Open(world);
        // Assigning Value raises Changed, which runs VolumeSettings, so this one line covers the
        // whole path from the slider to the output and the store.
        settings.Volume!.Value = 0.25f;
        Assert.Equal(0.25f, world.GetSystem<SoundSystem>().MasterVolume);
        Assert.Equal(0.25f, world.Store.GetFloat("Volume"));
    }

    /// <summary>
    /// A value from 0 to 1 is applied as it is and not reported. Anything else leaves a diagnostics
    /// line: 3 is cut to 1 and -1 to 0, while NaN, which has no nearest bound, becomes full volume.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f, false)]
    [InlineData(float.NaN, 1f, true)]
    [InlineData(3f, 1f, true)]
    [InlineData(-1f, 0f, true)]
    public void SavedVolumeIsPutBackAtStartAndShownOnTheSlider(float saved, float applied, bool reported)
    {
        using var world = Start(w =>
        {
            w.Store.SetFloat("Volume", saved);
            SavedSettings.ApplyAtStart(w);
        });
        Assert.Equal(applied, world.GetSystem<SoundSystem>().MasterVolume);
        // The slider was built at 1, so the 0.4 and 0 cases show that opening the panel moves it
        // to the applied volume.
        Assert.Equal(applied, Open(world).Volume!.Value);
        Assert.Equal(reported, world.Diagnostics.Lines.Any(line => line.Contains("saved volume")));
    }

    [Fact]
    public void ShortLoadingScreensHoldEveryChangeForASecondAndAreSaved()
    {
        using var world = Start();
        var settings = Open(world);
        settings.ShortLoadingButtonPressed(1);
        Assert.Equal(1, world.Store.GetInt(SavedSettings.ShortLoadingScreens));
        Assert.Equal((true, false), Faces(settings.shortLoadingOnBtn, settings.shortLoadingOffBtn));
        LoadingManager.Instance!.LoadScene(GameConstants.Gameplay);
        // Steps slightly past the hold, by 0.05 seconds or three frames, so the change of scene
        // has been made when the active scene is read.
        world.StepFor(SceneChangeOptions.QuickHoldSeconds + 0.05);
        Assert.Equal(GameConstants.Gameplay, world.Scenes.ActiveScene!.Name);

        // A second world stands in for the next launch. Its saved value is written by hand, so
        // this half tests only that ApplyAtStart turns a stored 1 into the quick hold.
        using var restarted = Start(w =>
        {
            w.Store.SetInt(SavedSettings.ShortLoadingScreens, 1);
            SavedSettings.ApplyAtStart(w);
        });
        Assert.Equal(SceneChangeOptions.QuickHoldSeconds, restarted.GetSystem<SceneChangeOptions>().HoldSecondsFor(GameConstants.Gameplay));
    }

    [Fact]
    public void CloseSettingsPutsThePanelOffScreenToTheLeft()
    {
        using var world = Start();
        var settings = Open(world);
        settings.CloseSettings();
        // Closing moves the panel aside and keeps it active, so code that needs to know whether
        // settings are open cannot rely on IsActive.
        Assert.Equal(new System.Numerics.Vector2(-1500, 0), settings.Owner.Get<UiRect>()!.AnchoredPosition);
        Assert.True(settings.Owner.IsActive);
    }

    [Fact]
    public void ResumeAfterAPauseGivesBackTheChosenVolume()
    {
        using var world = Start(w => w.Store.SetFloat("Volume", 0.3f));
        // ApplyAtStart is not called and the panel is not opened, so the 0.3 has to come from
        // RestoreVolume reading the store.
        SavedSettings.RestoreVolume(world);
        Assert.Equal(0.3f, world.GetSystem<SoundSystem>().MasterVolume);
    }

    [Fact]
    public void QualityLevelsChangeWhatTheFrameDrawsAndAreSaved()
    {
        using var world = Start();
        var camera = world.CreateObject("Camera").Add<Camera>();
        camera.IsMain = true;
        // Both boxes, at distances 20 and 200, lie well within this range, so when Far drops out
        // at low quality the camera's own clipping is not the cause.
        camera.FarClip = 1000;
        AddBox(world, "Near", new Vector3(0, 0, 20));
        AddBox(world, "Far", new Vector3(0, 0, 200));
        var settings = Open(world);

        settings._QualitySettings(2);
        var rich = world.GetSystem<RenderSystem>().DescribeFrame();
        Assert.Same(GraphicsQuality.High, rich.Quality);
        // The names are sorted before comparing, so the test does not depend on draw order.
        Assert.Equal(["Far", "Near"], rich.Passes.Single().Items.Select(item => item.Renderer!.Owner.Name).Order());

        settings._QualitySettings(0);
        var poor = world.GetSystem<RenderSystem>().DescribeFrame();
        Assert.Same(GraphicsQuality.Low, poor.Quality);
        Assert.Equal(["Near"], poor.Passes.Single().Items.Select(item => item.Renderer!.Owner.Name));
        Assert.Equal(0, world.Store.GetInt(GameConstants.QualityLevel));
        Assert.Equal([SettingsController.ChosenColour, SettingsController.OtherColour, SettingsController.OtherColour], settings.qualityButtons.Select(face => face.Color));
    }

    /// <summary>
    /// Levels outside 0 to 2 go to the nearest end and are reported: 7 becomes 2 and -3 becomes 0.
    /// A saved 0 is a valid choice and must pass without a report.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(7, 2, true)]
    [InlineData(-3, 0, true)]
    public void SavedQualityIsChosenAgainAtStart(int saved, int level, bool reported)
    {
        using var world = Start(w =>
        {
            w.Store.SetInt(GameConstants.QualityLevel, saved);
            SavedSettings.ApplyAtStart(w);
        });
        Assert.Equal(level, world.GetSystem<GraphicsQuality>().Level);
        Assert.Equal(SettingsController.ChosenColour, Open(world).qualityButtons[level].Color);
        Assert.Equal(reported, world.Diagnostics.Lines.Any(line => line.Contains("graphics quality")));
    }

    /// <summary>
    /// With no key stored, ApplyAtStart must leave IsChosen false; treating an absent value as 0
    /// would force low quality on a fresh install.
    /// </summary>
    [Fact]
    public void WithoutASavedQualityTheRenderersDefaultStays()
    {
        using var world = Start(SavedSettings.ApplyAtStart);
        Assert.False(world.GetSystem<GraphicsQuality>().IsChosen);
    }

    /// <summary>
    /// The object's name matters: the quality test recognises drawn items by their owner's name.
    /// </summary>
    private static void AddBox(World world, string name, Vector3 position)
    {
        var holder = world.CreateObject(name);
        holder.LocalPosition = position;
        var renderer = holder.Add<MeshRenderer>();
        renderer.Mesh = MeshShapes.Box();
        renderer.SharedMaterial = new Material(name: name);
    }
}
