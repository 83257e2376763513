using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Game.Core;

/// <summary>Switching between walking and driving, and the walking controls' buttons.</summary>
public partial class GameManager
{
    public void ActivateCharactorControls()
    {
        World.Log.Warning("Activate Character Controls");
        VehicleDriver?.IsActive = false;
        VehicleCamera?.IsActive = false;
        VehicleControlsCanvas?.IsActive = false;
        SetKinematic(Vehicles.Count > 0 ? Vehicles[0] : null, true);
        PutAwayOtherModels();
        PlayerCharacter?.IsActive = true;
        FollowPlayerCharacter();
        CharacterCamera?.IsActive = true;
        // She may have been placed while the camera was already shown: it starts behind her, looking her way.
        CharacterCamera?.Get<ThirdPersonCamera>()?.SnapBehindTarget();
        CharacterCanvas?.IsActive = true;
        PointMinimapAt(PlayerCharacter);
    }

    // The level's model is the one played: the other player models stay out of the town.
    private void PutAwayOtherModels()
    {
        foreach (var model in new[] { PregnantPlayerCharacter, SwimmerPlayerCharacter })
        {
            if (model is not null && !ReferenceEquals(model, PlayerCharacter))
            {
                model.IsActive = false;
            }
        }
    }

    // The walking camera follows whichever model the level plays, and that model walks where the camera looks.
    private void FollowPlayerCharacter()
    {
        if (PlayerCharacter is null || CharacterCamera?.Get<ThirdPersonCamera>() is not { } follow)
        {
            return;
        }
        follow.Target = PlayerCharacter;
        PlayerCharacter.Get<ThirdPersonCharacter>()?.Camera = follow;
    }

    public void ActivateCarControls()
    {
        VehicleDriver?.IsActive = true;
        PlayerCharacter?.IsActive = false;
        CharacterCamera?.IsActive = false;
        CharacterCanvas?.IsActive = false;
        SetKinematic(Vehicles.Count > 0 ? Vehicles[0] : null, false);
        InitVehicle();
        VehicleCamera?.IsActive = true;
        VehicleControlsCanvas?.IsActive = true;
        PointMinimapAt(SelectedVehicle);
    }

    public void InitVehicle()
    {
        // On a walking level, or with no level or vehicle selected, nothing is placed and the
        // vehicle keeps its position.
        if (selectedLevelInfo is null || selectedLevelInfo.isCharacterLevel || SelectedVehicle is null)
        {
            return;
        }
        SelectedVehicle.IsActive = true;
        SetKinematic(SelectedVehicle, true);
        // Without a start position the vehicle is still switched on, but stays where it stands.
        if (selectedLevelInfo.playerPos is { } start)
        {
            SelectedVehicle.SetWorldPlacement(start.Position, start.Rotation);
        }
    }

    public void CarDriveButtonPressed()
    {
        CarDriveButton?.IsActive = false;
        if (PlayerCharacter?.IsActiveInTree == true)
        {
            ActivateCarControls();
        }
        else
        {
            PlaceBesideVehicle();
            ActivateCharactorControls();
        }
    }

    /// <summary>Where she stands on getting out: by the driver's door, from the car's middle, facing the way the car faces.</summary>
    public static readonly Vector3 BesideVehicle = new(-1.7f, 0f, 0.3f);

    /// <summary>Puts her by the driver's door of the car she leaves, on the ground it stands on.</summary>
    public void PlaceBesideVehicle()
    {
        if (PlayerCharacter is null || SelectedVehicle is not { } car)
        {
            return;
        }
        var flat = car.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, flat) with { Y = 0 };
        var facing = forward.LengthSquared() > 1e-6f ? SceneObject.LookRotation(Vector3.Normalize(forward), Vector3.UnitY) : Quaternion.Identity;
        PlayerCharacter.SetWorldPlacement(car.Position + Vector3.Transform(BesideVehicle, facing), facing);
    }

    public void startEnginebuttonPressed()
    {
        CarControls?.IsActive = true;
        StartEngineButton?.IsActive = false;
    }

    private static void SetKinematic(SceneObject? vehicle, bool kinematic)
    {
        if (vehicle?.Get<PhysicsBody>() is { } body)
        {
            body.IsKinematic = kinematic;
        }
    }
}
