using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Scheduling;
using NineMonths.Game.Core;
using NineMonths.Game.Minimap;

namespace NineMonths.Game.Levels;

/// <summary>
/// A step of a level's chain: walking into its volume (or pressing the interact button inside it) plays a cut-scene
/// from its own camera with the step's text typed into the objective line, then gives the player back her controls
/// and shows the next step, or completes the level when there is none.
/// </summary>
public class LevelHandler : Component, ITriggerListener
{
    public const double StartDelaySeconds = 0.5;
    public const double LetterSeconds = 0.03;
    public const double EndAfterTextSeconds = 1.2;
    public const double EndAfterContinueSeconds = 0.4;

    public GameManager? GM;
    public SceneObject? CharacterPos;
    public MotionGraph? CharacterAnimator;
    public SceneObject? Cam;
    public LocalisedTextReference? LocalizedObjective;
    public string Objective = "";
    public SceneObject? Obj;
    public SceneObject? NextPoint;
    public SceneObject? PickItemButton;
    public bool IsItemPicked;
    public MinimapMarker? MapPoint;
    public bool EnableCarControls;
    public SceneObject? skipButton;
    public bool isComplete;

    private SharedButton? _interact;
    private SharedButton? _continue;
    private bool _isPlayerInside;

    /// <summary>Where the step is in its run.</summary>
    public CutSceneStage Stage { get; private set; }

    protected override void OnCreated() => GM = World.FindComponent<GameManager>(includeInactive: true);

    protected override void OnStarted()
    {
        if (IsItemPicked)
        {
            PickItemButton = GM?.PickItemButton;
        }
        else
        {
            skipButton = GM?.skipButton;
        }
        skipButton?.IsActive = false;
        Cam?.IsActive = false;
        _interact = SharedButton.Listen(PickItemButton, this, () => Stage == CutSceneStage.Waiting && _isPlayerInside, AnimationStart);
        _continue = SharedButton.Listen(skipButton, this, () => Stage == CutSceneStage.AwaitingContinue, SkipButtonPressed);
    }

    protected override void OnDestroyed()
    {
        _interact?.Release();
        _continue?.Release();
    }

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player" || Stage != CutSceneStage.Waiting)
        {
            return;
        }
        _isPlayerInside = true;
        if (IsItemPicked)
        {
            PickItem();
            return;
        }
        SetOwnCollider(false);
        CallLater(nameof(AnimationStart), StartDelaySeconds);
    }

    // A step switched on while she is already in its volume (a parking bay arming it) knows she is there.
    public void OnStaying(Collider other)
    {
        if (other.Owner.Tag == "Player")
        {
            _isPlayerInside = true;
        }
    }

    public void OnLeft(Collider other)
    {
        if (other.Owner.Tag != "Player")
        {
            return;
        }
        _isPlayerInside = false;
        if (IsItemPicked && Stage == CutSceneStage.Waiting)
        {
            GM?.PickItemButton?.IsActive = false;
        }
    }

    public void PickItem() => GM?.PickItemButton?.IsActive = true;

    public void AnimationStart()
    {
        if (GM is not { } gm || Stage != CutSceneStage.Waiting)
        {
            return;
        }
        Stage = CutSceneStage.Playing;
        if (HidesVehicleCamera)
        {
            gm.VehicleCamera?.IsActive = false;
        }
        PlayerHandover.BeginCutScene(gm, this, PickItemButton, Obj, CharacterPos, Cam);
        PlayerHandover.GiveMotion(gm, CharacterAnimator);
        OnCutSceneStarted();
        if (AlwaysTypes || !string.IsNullOrEmpty(Objective))
        {
            gm.StoryObj?.IsActive = true;
            StartRoutine(DisplayText());
        }
    }

    public IEnumerator<Wait?> DisplayText() => CutSceneText.Type(this, LocalizedObjective, Objective, GM?.ObjectiveText, LetterSeconds, TextTyped);

    public virtual void SkipButtonPressed()
    {
        World.Log.Error("skip button pressed " + Owner.Name);
        Stage = CutSceneStage.Ending;
        CallLater(nameof(AnimationComplete), EndAfterContinueSeconds);
        skipButton?.IsActive = false;
        GM?.SkipLevelButton?.IsActive = true;
    }

    public void AnimationComplete()
    {
        if (GM is not { } gm)
        {
            return;
        }
        Stage = CutSceneStage.Ending;
        PlayerHandover.EndCutScene(gm, Owner);
        if (TurnsRotateWithCameraBackOn)
        {
            PlayerHandover.SetRotateWithCamera(gm, false);
        }
        gm.CharacterCamera?.IsActive = true;
        Cam?.IsActive = false;
        PlayerHandover.ReturnControl(gm);
        if (TurnsRotateWithCameraBackOn)
        {
            gm.rotateWithCameraEnableDelay();
        }
        PlayerHandover.RemoveMapPoint(gm, MapPoint);
        if (NextPoint is not null)
        {
            NextPoint.IsActive = true;
            Owner.IsActive = false;
        }
        else
        {
            gm.CharacterCanvas?.IsActive = false;
            gm.MiniMap?.IsActive = false;
            if (!isComplete || !HonoursEarlyCompletion)
            {
                gm.LevelCompleted();
            }
        }
        if (EnableCarControls)
        {
            gm.ActivateCarControls();
        }
    }

    public void LevelComplete()
    {
        GM?.LevelCompleted();
        isComplete = true;
    }

    /// <summary>True to hide the driving camera with the walking one when the cut-scene starts.</summary>
    protected virtual bool HidesVehicleCamera => true;

    /// <summary>True to show the story panel and type even when <see cref="Objective"/> is empty.</summary>
    protected virtual bool AlwaysTypes => false;

    /// <summary>True to hold rotate-with-camera off for a moment after the cut-scene, so she does not spin round at once.</summary>
    protected virtual bool TurnsRotateWithCameraBackOn => true;

    /// <summary>True when a completion reported during the cut-scene keeps the end from completing the level again.</summary>
    protected virtual bool HonoursEarlyCompletion => true;

    /// <summary>Marks the end as scheduled after the continue button, for variants with their own continue step.</summary>
    protected void BeginEnding() => Stage = CutSceneStage.Ending;

    /// <summary>Runs when the cut-scene has taken the player over, before its text starts.</summary>
    protected virtual void OnCutSceneStarted()
    {
    }

    private void TextTyped()
    {
        if (skipButton is not null)
        {
            Stage = CutSceneStage.AwaitingContinue;
            skipButton.IsActive = true;
            return;
        }
        Stage = CutSceneStage.Ending;
        CallLater(nameof(AnimationComplete), EndAfterTextSeconds);
    }

    private void SetOwnCollider(bool on)
    {
        if (Owner.Get<Collider>() is { } collider)
        {
            collider.IsEnabled = on;
        }
    }
}
