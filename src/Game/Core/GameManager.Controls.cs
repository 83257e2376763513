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
        if (selectedLevelInfo is null || selectedLevelInfo.isCharacterLevel || SelectedVehicle is null)
        {
            return;
        }
        SelectedVehicle.IsActive = true;
        SetKinematic(SelectedVehicle, true);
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
            ActivateCharactorControls();
        }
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
