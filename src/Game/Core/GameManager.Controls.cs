using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;

namespace NineMonths.Game.Core;

/// <summary>Switching between walking and driving, and the walking controls' buttons.</summary>
public partial class GameManager
{
    public void ActivateCharactorControls()
    {
        World.Log.Warning("Activate Character Controls");
        SetShown(VehicleDriver, false);
        SetShown(VehicleCamera, false);
        SetShown(VehicleControlsCanvas, false);
        SetKinematic(Vehicles.Count > 0 ? Vehicles[0] : null, true);
        SetShown(PlayerCharacter, true);
        SetShown(CharacterCamera, true);
        SetShown(CharacterCanvas, true);
        PointMinimapAt(PlayerCharacter);
    }

    public void ActivateCarControls()
    {
        SetShown(VehicleDriver, true);
        SetShown(PlayerCharacter, false);
        SetShown(CharacterCamera, false);
        SetShown(CharacterCanvas, false);
        SetKinematic(Vehicles.Count > 0 ? Vehicles[0] : null, false);
        InitVehicle();
        SetShown(VehicleCamera, true);
        SetShown(VehicleControlsCanvas, true);
        PointMinimapAt(SelectedVehicle);
    }

    public void InitVehicle()
    {
        if (selectedLevelInfo is null || selectedLevelInfo.isCharacterLevel || SelectedVehicle is null)
        {
            return;
        }
        SetShown(SelectedVehicle, true);
        SetKinematic(SelectedVehicle, true);
        if (selectedLevelInfo.playerPos is { } start)
        {
            SelectedVehicle.SetWorldPlacement(start.Position, start.Rotation);
        }
    }

    public void CarDriveButtonPressed()
    {
        SetShown(CarDriveButton, false);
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
        SetShown(CarControls, true);
        SetShown(StartEngineButton, false);
    }

    private static void SetKinematic(SceneObject? vehicle, bool kinematic)
    {
        if (vehicle?.Get<PhysicsBody>() is { } body)
        {
            body.IsKinematic = kinematic;
        }
    }
}
