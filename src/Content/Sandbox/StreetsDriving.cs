using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.Physics;
using NineMonths.Game.Minimap;
using NineMonths.Game.RatingPopup;
using NineMonths.Game.ThirdPersonController;
using NineMonths.Game.VehicleController;

namespace NineMonths.Content.Sandbox;

/// <summary>
/// The streets page's stand-in for the game manager's switch between walking and driving: E beside the car gets in,
/// E in the car gets out beside it; the cameras, on-screen controls and the minimap's target follow. For testers,
/// 1, 2 and 3 choose arrow, wheel and tilt steering, M turns the minimap between rotating and north-up, and R puts
/// up the rating popup.
/// </summary>
public sealed class StreetsDriving : Component
{
    /// <summary>How near the car she must stand to get in, in metres.</summary>
    public const float ReachOfCar = 4.5f;

    /// <summary>The walking character.</summary>
    public SceneObject? Player { get; set; }

    /// <summary>The car.</summary>
    public ArcadeCar? Car { get; set; }

    /// <summary>The walking camera.</summary>
    public SceneObject? CharacterCamera { get; set; }

    /// <summary>The driving camera.</summary>
    public SceneObject? VehicleCamera { get; set; }

    /// <summary>The walking controls' canvas.</summary>
    public SceneObject? CharacterCanvas { get; set; }

    /// <summary>The driving controls' canvas.</summary>
    public SceneObject? VehicleControlsCanvas { get; set; }

    /// <summary>The minimap.</summary>
    public Game.Minimap.Minimap? Minimap { get; set; }

    /// <summary>The rating popup put up by R.</summary>
    public RatingPopupView? RatingPopup { get; set; }

    /// <summary>True while she drives.</summary>
    public bool IsDriving => Player is { IsActive: false };

    /// <summary>Gets into the car: she is hidden and the car is freed.</summary>
    public void Drive()
    {
        if (Player is null || Car is null)
        {
            return;
        }
        Player.IsActive = false;
        CharacterCamera?.IsActive = false;
        CharacterCanvas?.IsActive = false;
        Car.Owner.Get<PhysicsBody>()!.IsKinematic = false;
        VehicleCamera?.IsActive = true;
        VehicleCamera?.Get<ChaseCamera>()?.SnapBehindTarget();
        VehicleControlsCanvas?.IsActive = true;
        Minimap?.Target = Car.Owner;
    }

    /// <summary>Gets out of the car: she stands beside its driver's door and the car is frozen.</summary>
    public void Walk()
    {
        if (Player is null || Car is null)
        {
            return;
        }
        var car = Car.Owner;
        car.Get<PhysicsBody>()!.IsKinematic = true;
        VehicleCamera?.IsActive = false;
        VehicleControlsCanvas?.IsActive = false;
        Player.SetWorldPlacement(car.Position - (car.Right * 1.6f) + new Vector3(0, 0.2f, 0), car.Rotation);
        Player.IsActive = true;
        CharacterCamera?.IsActive = true;
        CharacterCamera?.Get<ThirdPersonCamera>()?.SnapBehindTarget();
        CharacterCanvas?.IsActive = true;
        Minimap?.Target = Player;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var input = World.GetSystem<InputState>();
        TesterKeys(input);
        if (!input.WasPressed(Key.E) || Player is null || Car is null)
        {
            return;
        }
        if (IsDriving)
        {
            Walk();
        }
        else if (Vector3.Distance(Player.Position, Car.Owner.Position) <= ReachOfCar)
        {
            Drive();
        }
    }

    private void TesterKeys(InputState input)
    {
        var steering = World.GetSystem<SteeringSettings>();
        if (input.WasPressed(Key.Digit1) || input.WasPressed(Key.Digit2) || input.WasPressed(Key.Digit3))
        {
            steering.SteerByWheel = input.WasPressed(Key.Digit2);
            steering.SteerByAccelerometer = input.WasPressed(Key.Digit3);
        }
        if (input.WasPressed(Key.M) && Minimap is not null)
        {
            Minimap.Rotates = !Minimap.Rotates;
        }
        if (input.WasPressed(Key.R))
        {
            RatingPopup?.Show();
        }
    }
}
