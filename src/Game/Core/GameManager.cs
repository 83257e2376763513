using NineMonths.Engine.Animation;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Menus;

namespace NineMonths.Game.Core;

/// <summary>
/// The spine of the gameplay scene: sets up the chosen level, switches between walking and driving, counts towards
/// the ad break and is the one door through which levels report completion or failure.
/// </summary>
public partial class GameManager : Component
{
    public static GameManager? Instance { get; private set; }

    public List<LevelInfo> levelsInfo = [];
    public List<SceneObject> LevelObjects = [];
    public List<TextureSource> Characters = [];
    public Material? CharacterMat;
    public SceneObject? PlayerCharacter;
    public SceneObject? PregnantPlayerCharacter;
    public SceneObject? SwimmerPlayerCharacter;
    public SceneObject? CharacterCamera;
    public SceneObject? CharacterCanvas;
    public SceneObject? VehicleControlsCanvas;
    public SceneObject? VehicleCamera;
    public SceneObject? CarControls;
    public SceneObject? StartEngineButton;
    public List<SceneObject> Vehicles = [];
    public SceneObject? VehicleDriver;
    public SceneObject? SelectedVehicle;
    public Timer? timer;
    public LevelInfo? selectedLevelInfo;
    public int levelNo;
    public RichText? ObjectiveText;
    public Color StoryTextBlueColor = new(0.16f, 0.42f, 0.85f);
    public SceneObject? BlackOut;
    public SceneObject? StoryObj;
    public SceneObject? MiniMap;
    public SceneObject? Loading;
    public SceneObject? GameplayObj;
    public SceneObject? MainCanvas;
    public List<SceneObject> ObjectsToDeactivate = [];
    public SceneObject? parkingImage;
    public MotionPlayer? CharacterAnimator;
    public MotionPlayer? TPS_Animator;
    public Characters.IKControl? HandIk;
    public SceneObject? ItemPickHand;
    public SoundSource? typingSound;
    public MotionPlayer? GarageGateAnim;
    public MotionPlayer? MainGateAnim;
    public SceneObject? skipButton;
    public SceneObject? PickItemButton;
    public SceneObject? CarDriveButton;
    public SceneObject? Counter;
    public RichText? CounterText;
    public SceneObject? StarAnim;
    public RichText? gameCompleteReward;
    public SceneObject? DoubleXrewardButton;
    public SceneObject? NewOutfitUnlocked;
    public SceneObject? SkipLevelButton;
    public SceneObject? AdBreak;
    public float AdTimer;
    public bool StartAdTimer;

    /// <summary>The walking motion the player's model had before a cut-scene gave it another, restored when she gets her controls back.</summary>
    public MotionGraph? MotionOutsideCutScene;

    /// <summary>
    /// The intro fly-through with its lines, when the scene has one: while it is showing at the scene's start, play
    /// starts at its end (or from its skip button) instead, once; starting play hides it.
    /// </summary>
    public SceneObject? Intro;

    /// <summary>The complete screen's Next button, hidden after the last level, which has no next one.</summary>
    public SceneObject? NextLevelButton;

    protected override void OnCreated()
    {
        Instance = this;
        World.OnDisposed(() => Instance = null);
    }

    protected override void OnStarted()
    {
        LoadingManager.Instance?.HideLoading();
        World.Time.Scale = 1;
        World.Time.TargetFrameRate = 60;
        CharacterSelection();
        VehicleDriver?.IsActive = false;
        parkingImage?.IsActive = false;
        levelNo = ChooseLevel();
        if (Intro?.IsActiveInTree != true)
        {
            StartGamePlay();
        }
    }

    protected override void OnFrame() => CountTowardsAdBreak();

    public void StartGamePlay()
    {
        Intro?.IsActive = false;
        foreach (var item in ObjectsToDeactivate)
        {
            item.IsActive = true;
        }
        if (World.Store.GetInt("Blue") == 1 && ObjectiveText is not null)
        {
            ObjectiveText.Color = StoryTextBlueColor;
        }
        GameplayObj?.IsActive = true;
        Loading?.IsActive = true;
        StartGameplayMusic();
        InitLevel();
        if (selectedLevelInfo?.isCharacterLevel ?? true)
        {
            ActivateCharactorControls();
        }
        else
        {
            CallLater(nameof(ActivateCarControls), 0.05);
        }
    }

    public void SkipButtonPressed() => StartGamePlay();

    /// <summary>
    /// Uses the stored number as an index into Characters and puts that texture in both the main
    /// and the emission slot. A number outside the list, such as 5 with four textures, leaves the
    /// material as it is.
    /// </summary>
    public void CharacterSelection()
    {
        var outfit = World.Store.GetInt(GameConstants.SelectedVehicle);
        if (CharacterMat is null || outfit < 0 || outfit >= Characters.Count)
        {
            return;
        }
        CharacterMat.MainTexture = Characters[outfit];
        CharacterMat.EmissionTexture = Characters[outfit];
    }

    /// <summary>
    /// Walks through all levels, not just the chosen one, so that the objects of the others are
    /// switched off. With levelNo 2 and five levels, object 2 goes on, objects 0, 1, 3 and 4 go
    /// off, and only level 2 has its template copied.
    /// </summary>
    public void InitLevel()
    {
        for (var i = 0; i < levelsInfo.Count; i++)
        {
            var isPlayed = i == levelNo;
            if (isPlayed)
            {
                selectedLevelInfo = levelsInfo[i];
            }
            if (i < LevelObjects.Count)
            {
                LevelObjects[i].IsActive = isPlayed;
            }
            if (isPlayed)
            {
                selectedLevelInfo!.levelObject?.Duplicate();
            }
        }
        // With an empty levelsInfo the loop selects nothing, so there is no time or start position
        // to apply.
        if (selectedLevelInfo is null)
        {
            return;
        }
        timer?.StartTimer(selectedLevelInfo.levelTime);
        // Moves the walking character in car levels too; the car is not placed here.
        if (selectedLevelInfo.playerPos is { } start && PlayerCharacter is not null)
        {
            PlayerCharacter.SetWorldPlacement(start.Position, start.Rotation);
        }
        World.Log.Info("Posiiton applied");
    }

    /// <summary>
    /// The level asked for this run, else the stored one, kept within the levels there are: past the last level (Next
    /// after it, or an edited store) the last level is played, and a stored selection is corrected to match.
    /// </summary>
    private int ChooseLevel()
    {
        var requested = World.GetSystem<RequestedLevel>().Level;
        var chosen = requested ?? World.Store.GetInt(GameConstants.SelectedLevel, 0);
        if (levelsInfo.Count == 0)
        {
            return chosen;
        }
        var playable = Math.Clamp(chosen, 0, levelsInfo.Count - 1);
        if (playable != chosen && requested is null)
        {
            World.Store.SetInt(GameConstants.SelectedLevel, playable);
        }
        return playable;
    }

    /// <summary>True when the level being played is the last one.</summary>
    public bool IsLastLevel => levelsInfo.Count > 0 && levelNo == levelsInfo.Count - 1;

    private static void StartGameplayMusic()
    {
        // Without a sound controller the level runs silently. Otherwise RestartMusic calls the
        // picker passed here between stopping the old track and playing the new one.
        if (SoundAndMusicController.Instance is { } sounds)
        {
            sounds.RestartMusic(sounds.SetGameplayMusic);
        }
    }
}
