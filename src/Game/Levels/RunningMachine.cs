/*
 * Turns a held button into level progress. OnPointerDown and OnPointerUp flip isRunning and set
 * the animation and IK control, while OnFrame reads that flag and does the gradual work. Progress
 * lives in the stamina slider, which nothing here lowers, so short presses add up. Once it is
 * full, OnFrame schedules LevelComplete, which reports to the game manager found in OnCreated.
 */
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Characters;
using NineMonths.Game.Core;

namespace NineMonths.Game.Levels;

/// <summary>
/// The treadmill: while the run button is held the runner runs, the belt scrolls and the stamina bar fills by a
/// step each frame; a full bar completes the level half a second later.
/// </summary>
public class RunningMachine : Component
{
    public const float StartSpeed = 0.6f;
    public const float TopSpeed = 1.1f;
    public const float SpeedStep = 0.001f;
    public const float StaminaStep = 0.5f;
    public const float BeltStep = 0.2f;
    public const double CompleteDelaySeconds = 0.5;

    public MotionPlayer? anim;
    public float speed = StartSpeed;
    public Slider? stamina;
    public IKControlLeft? ik;
    public Material? TreadmillMat;
    public float OffsetX;
    public GameManager? GM;
    public SceneObject? ObjToDeactivate;
    public bool islevelComplete;
    public bool isRunning;

    protected override void OnCreated() => GM = World.FindComponent<GameManager>(includeInactive: true);

    protected override void OnEnabled()
    {
        GM?.PlayerCharacter?.IsActive = false;
        GM?.CharacterCamera?.IsActive = false;
        GM?.CharacterCanvas?.IsActive = false;
    }

    public void OnPointerDown()
    {
        isRunning = true;
        anim?.Parameters.Set("Stopped", false);
        ik?.ikActive = false;
        OffsetX = 0;
        anim?.Parameters.Set("Speed", speed);
    }

    public void OnPointerUp()
    {
        speed = StartSpeed;
        isRunning = false;
        ik?.ikActive = true;
        anim?.Parameters.Set("Stopped", true);
    }

    protected override void OnFrame()
    {
        if (isRunning)
        {
            // The test comes before the step, so speed can end up to one step above TopSpeed; from
            // 0.6 the climb takes about 500 frames.
            if (speed <= TopSpeed)
            {
                speed += SpeedStep;
            }
            if (stamina is not null && stamina.Value < stamina.MaxValue)
            {
                stamina.Value += StaminaStep;
            }
            OffsetX += BeltStep;
            if (TreadmillMat is not null)
            {
                // Only X scrolls; the material's current Y offset is read back and kept.
                TreadmillMat.SetTextureOffset("_MainTex", new System.Numerics.Vector2(OffsetX, TreadmillMat.MainTextureOffset.Y));
            }
        }
        if (stamina is not null && stamina.Value >= stamina.MaxValue && !islevelComplete)
        {
            // Set before the delayed call, because the bar stays full and each frame of the
            // half-second wait would otherwise schedule LevelComplete again.
            islevelComplete = true;
            CallLater(nameof(LevelComplete), CompleteDelaySeconds);
        }
    }

    public void LevelComplete()
    {
        ObjToDeactivate?.IsActive = false;
        GM?.LevelCompleted();
    }
}
