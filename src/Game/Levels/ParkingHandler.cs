using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Game.Levels;

/// <summary>
/// A parking bay: standing in it fills the parking gauge in five seconds; full, it either ends the level with the
/// car stopped dead, or arms the step it carries. Anything leaving the bay empties the gauge.
/// </summary>
public class ParkingHandler : Component, ITriggerListener
{
    public const float FillPerSecond = 0.2f;
    public const double CompleteDelaySeconds = 0.2;
    public const double LevelCompleteDelaySeconds = 1;

    public float value;
    public bool TimeStarted;
    public float TimeValue;
    public float maxValue = 1;
    public GameManager? GM;

    protected override void OnStarted()
    {
        GM = World.FindComponent<GameManager>(includeInactive: true);
        SetArmedStep(false);
    }

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player")
        {
            return;
        }
        GM?.parkingImage?.IsActive = true;
        StartTimer();
    }

    public void OnLeft(Collider other)
    {
        GM?.parkingImage?.IsActive = false;
        ResetTimer();
        GM?.CarDriveButton?.IsActive = false;
        if (!HasArmedStepBegun)
        {
            SetArmedStep(false);
        }
    }

    protected override void OnFrame() => ParkingCheck();

    public void ParkingCheck()
    {
        if (!TimeStarted)
        {
            return;
        }
        TimeValue += (float)Time.DeltaSeconds;
        value = maxValue * Math.Clamp(TimeValue * FillPerSecond, 0, 1);
        if (GM?.parkingImage?.Get<Image>() is { } gauge)
        {
            gauge.FillAmount = value;
        }
        if (value < maxValue)
        {
            return;
        }
        GM?.parkingImage?.IsActive = false;
        TimeStarted = false;
        TimeValue = 0;
        Owner.Get<MeshRenderer>()?.IsEnabled = false;
        CallLater(nameof(ParkingComplete), CompleteDelaySeconds);
    }

    public void ParkingComplete()
    {
        if (ArmedStep is not null)
        {
            SetArmedStep(true);
            GM?.CarDriveButton?.IsActive = true;
            return;
        }
        GM?.CarDriveButton?.IsActive = false;
        if (GM?.SelectedVehicle?.Get<PhysicsBody>() is { } body)
        {
            body.IsKinematic = true;
        }
        CallLater(nameof(LevelComplete), LevelCompleteDelaySeconds);
    }

    public void LevelComplete() => GM?.LevelCompleted();

    public void StartTimer()
    {
        TimeStarted = true;
        TimeValue = 0;
    }

    public void ResetTimer()
    {
        TimeStarted = false;
        TimeValue = 0;
        value = 0;
    }

    // The next step this bay arms once the car has stood in it: a cut-scene step or the car's entry point on the same object.
    private Component? ArmedStep => (Component?)Owner.Get<LevelHandler>() ?? Owner.Get<Vehicles.CarControls>();

    private void SetArmedStep(bool on) => ArmedStep?.IsEnabled = on;

    // A cut-scene under way switches the bay's collider off, which is heard as the car leaving; it must not stop it.
    private bool HasArmedStepBegun => Owner.Get<LevelHandler>() is { Stage: not CutSceneStage.Waiting };
}
