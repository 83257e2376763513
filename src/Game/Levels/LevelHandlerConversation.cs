/*
 * Moves through CutSceneStage from Waiting to Playing, then to Ending, with AwaitingContinue in
 * between when there is a continue button. The trigger callbacks either seat the player through
 * Sit, which schedules AnimationStart, or show the interact button, whose press leads to
 * AnimationStart directly. AnimationStart opens the scene through PlayerHandover and starts the
 * DisplayText routine, which leads to AnimationComplete after a short delay. Stage and animStarted
 * are the shared state that keeps repeated triggers and presses from starting the scene twice.
 */
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Scheduling;
using NineMonths.Game.Characters;
using NineMonths.Game.Core;
using NineMonths.Game.Minimap;

namespace NineMonths.Game.Levels;

/// <summary>
/// A sit-down conversation: she sits at her seat, waits however long her partner takes to walk in and sit, then the
/// conversation is typed into the objective line with the typing sound; at the end she gets her controls back and
/// the next step shows, or the level completes.
/// </summary>
public class LevelHandlerConversation : Component, ITriggerListener
{
    public const double StartDelaySeconds = 2.5;
    public const double LetterSeconds = 0.03;
    public const double EndAfterTextSeconds = 1;
    public const double EndAfterContinueSeconds = 0.4;

    public GameManager? GM;
    public SceneObject? CharacterPos;
    public MotionGraph? CharacterAnimator1;
    public MotionGraph? CharacterAnimator2;
    public SceneObject? Cam;
    public string Objective = "";

    /// <summary>The conversation in the chosen language; <see cref="Objective"/> is typed when it is absent or has no text.</summary>
    public LocalisedTextReference? LocalizedObjective;
    public SceneObject? Obj;
    public SceneObject? NextPoint;
    public SceneObject? PickItemButton;
    public bool IsItemPicked;
    public List<SceneObject> ItemToDeacivate = [];
    public MinimapMarker? MapPoint;
    public bool EnableCarControls;
    public SceneObject? skipButton;
    public CharacterAIController? AI;
    public SceneObject? SitPosition;
    public bool animStarted;

    private SharedButton? _interact;
    private SharedButton? _continue;

    /// <summary>Where the step is in its run.</summary>
    public CutSceneStage Stage { get; private set; }

    /// <summary>True from the moment she first sits until the cut-scene takes over.</summary>
    public bool IsSeated { get; private set; }

    protected override void OnCreated() => GM = World.FindComponent<GameManager>(includeInactive: true);

    protected override void OnStarted()
    {
        // With IsItemPicked the continue button is not fetched from the manager: skipButton keeps
        // what was set on the component, and if that is null DisplayText ends the scene by itself.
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
        // Each button gets a condition on the step's state: interact counts only before anything
        // is started or scheduled, continue only once the whole text stands there.
        _interact = SharedButton.Listen(PickItemButton, this, () => Stage == CutSceneStage.Waiting && !animStarted, AnimationStart);
        _continue = SharedButton.Listen(skipButton, this, () => Stage == CutSceneStage.AwaitingContinue, SkipButtonPressed);
    }

    protected override void OnDestroyed()
    {
        _interact?.Release();
        _continue?.Release();
    }

    /// <summary>
    /// Repeated calls while she stays inside are what waits for the partner: each one reaches Sit
    /// again until ScheduleCutScene sets animStarted.
    /// </summary>
    public void OnStaying(Collider other)
    {
        if (other.Owner.Tag != "Player" || Stage != CutSceneStage.Waiting || animStarted)
        {
            return;
        }
        if (IsItemPicked)
        {
            GM?.PickItemButton?.IsActive = true;
            return;
        }
        Sit();
    }

    public void OnEntered(Collider other) => OnStaying(other);

    public void OnLeft(Collider other)
    {
        if (other.Owner.Tag == "Player" && IsItemPicked)
        {
            GM?.PickItemButton?.IsActive = false;
        }
    }

    public void PickItem() => GM?.PickItemButton?.IsActive = true;

    /// <summary>
    /// May run many times before the scene is scheduled, so its steps must bear repeating;
    /// GiveMotion, for one, remembers the walking motion only the first time.
    /// </summary>
    public void Sit()
    {
        if (GM is not { } gm || animStarted)
        {
            return;
        }
        IsSeated = true;
        foreach (var item in ItemToDeacivate)
        {
            item.IsActive = false;
        }
        gm.CharacterCanvas?.IsActive = false;
        gm.VehicleControlsCanvas?.IsActive = false;
        // Null leaves her where she is, because the placement follows separately: at SitPosition,
        // or without one at her own position turned like this step's object.
        PlayerHandover.TakeControl(gm, null);
        if (gm.PlayerCharacter is { } player)
        {
            player.SetWorldPlacement(SitPosition?.Position ?? player.Position, SitPosition?.Rotation ?? Owner.Rotation);
        }
        PlayerHandover.GiveMotion(gm, CharacterAnimator1);
        gm.CharacterAnimator?.Set("Sit", true);
        if (AI is not null)
        {
            // While he is still on his way nothing is scheduled and the collider stays on, so the
            // next OnStaying call asks again.
            if (IsPartnerSeated)
            {
                ScheduleCutScene();
            }
            return;
        }
        ScheduleCutScene();
    }

    /// <summary>True once the partner has reached his seat and sits.</summary>
    public bool IsPartnerSeated => AI is { isReached: true } partner
        && partner.Owner.FindInDescendants<MotionPlayer>(includeInactive: true) is { } motion
        && motion.Parameters.Bool("Sit");

    /// <summary>
    /// Comes from the delayed call or from the interact button. By the button Sit has not
    /// necessarily run, so BeginCutScene takes control of her here as well.
    /// </summary>
    public void AnimationStart()
    {
        if (GM is not { } gm || Stage != CutSceneStage.Waiting)
        {
            return;
        }
        Stage = CutSceneStage.Playing;
        IsSeated = false;
        World.Log.Error("Animation start");
        PlayerHandover.BeginCutScene(gm, this, PickItemButton, Obj, CharacterPos, Cam);
        PlayerHandover.GiveMotion(gm, CharacterAnimator2);
        // Objective also decides whether there is typing at all: when it is empty, DisplayText is
        // not started even if LocalizedObjective is set.
        if (!string.IsNullOrEmpty(Objective))
        {
            // The conversation is typed onto an empty line, not after the level's objective still standing there.
            gm.ObjectiveText?.Text = "";
            gm.StoryObj?.IsActive = true;
            StartRoutine(DisplayText());
        }
    }

    public IEnumerator<Wait?> DisplayText()
    {
        var text = Objective;
        if (LocalizedObjective is not null)
        {
            var lookup = LocalizedObjective.GetText(World);
            yield return Wait.For(lookup);
            text = string.IsNullOrEmpty(lookup.Result) ? Objective : lookup.Result;
        }
        for (var i = 0; i < text.Length; i++)
        {
            GM?.ObjectiveText?.Text += text[i];
            // The last letter gets neither sound nor pause, so five letters take four pauses, 4 ×
            // 0.03 = 0.12 seconds, before the ending is prepared.
            if (i == text.Length - 1)
            {
                break;
            }
            if (World.Store.GetInt(GameConstants.Sound, 1) == 1)
            {
                GM?.typingSound?.Play();
            }
            yield return Wait.Seconds(LetterSeconds);
        }
        if (skipButton is not null)
        {
            // The stage changes before the button shows, since a press is accepted only in
            // AwaitingContinue.
            Stage = CutSceneStage.AwaitingContinue;
            skipButton.IsActive = true;
            yield break;
        }
        Stage = CutSceneStage.Ending;
        CallLater(nameof(AnimationComplete), EndAfterTextSeconds);
    }

    public void SkipButtonPressed()
    {
        // Leaving AwaitingContinue turns the button's condition false, so a second press cannot
        // schedule AnimationComplete again.
        Stage = CutSceneStage.Ending;
        CallLater(nameof(AnimationComplete), EndAfterContinueSeconds);
        skipButton?.IsActive = false;
    }

    public void AnimationComplete()
    {
        if (GM is not { } gm)
        {
            return;
        }
        Stage = CutSceneStage.Ending;
        // Puts her at this step's object and switches the minimap and character canvas on, so it
        // must come before the last-step branch below, which hides both again.
        PlayerHandover.EndCutScene(gm, Owner);
        gm.CharacterCamera?.IsActive = true;
        Cam?.IsActive = false;
        gm.CharacterAnimator?.Set("Sit", false);
        // Restores the motion remembered by the first GiveMotion call, then forgets it so that the
        // next cut-scene can remember afresh.
        PlayerHandover.ReturnControl(gm);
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
            gm.LevelCompleted();
        }
        // Applies after either branch, whether a next step was shown or the level completed.
        if (EnableCarControls)
        {
            gm.ActivateCarControls();
        }
    }

    private void ScheduleCutScene()
    {
        if (animStarted)
        {
            return;
        }
        // Set before the delay begins, so triggers and presses during the 2.5 seconds are turned
        // away although Stage is still Waiting.
        animStarted = true;
        SetOwnCollider(false);
        CallLater(nameof(AnimationStart), StartDelaySeconds);
    }

    private void SetOwnCollider(bool on)
    {
        if (Owner.Get<Collider>() is { } collider)
        {
            collider.IsEnabled = on;
        }
    }
}
