using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;
using NineMonths.Game.Levels;
using NineMonths.Game.Minimap;

namespace NineMonths.Game.Vehicles;

/// <summary>
/// The car's entry point: coming near it offers the drive button; pressing it blacks the screen out, shows the next
/// point of the level and removes the entry point for good. A car arriving here sets her down at her place beside it.
/// </summary>
public class CarControls : Component, ITriggerListener
{
    public GameManager? GM;
    public SceneObject? Position;
    public SceneObject? VehiclePosition;
    public SceneObject? NextPoint;
    public SceneObject? PickItemButton;
    public MinimapMarker? MapPoint;

    private SharedButton? _press;

    /// <summary>True once the drive button has been pressed here.</summary>
    public bool IsUsed { get; private set; }

    protected override void OnCreated()
    {
        GM = World.FindComponent<GameManager>(includeInactive: true);
        PickItemButton = GM?.CarDriveButton;
    }

    protected override void OnEnabled()
    {
        GM?.selectedLevelInfo?.isCharacterLevel = true;
        _press ??= SharedButton.Listen(PickItemButton, this, () => !IsUsed, ButtonPressed);
    }

    protected override void OnStarted()
    {
        if (VehiclePosition is not null && GM?.SelectedVehicle is { } car)
        {
            car.SetWorldPlacement(VehiclePosition.Position, VehiclePosition.Rotation);
        }
    }

    protected override void OnDestroyed() => _press?.Release();

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player" || GM is not { } gm)
        {
            return;
        }
        if (gm.PlayerCharacter is { IsActiveInTree: false } player && Position is not null)
        {
            player.SetWorldPlacement(Position.Position, Position.Rotation);
        }
        if (Owner.Get<ParkingHandler>() is null)
        {
            gm.CarDriveButton?.IsActive = true;
        }
        if (_press is null)
        {
            Owner.IsActive = false;
        }
    }

    public void OnLeft(Collider other) => GM?.CarDriveButton?.IsActive = false;

    public void ButtonPressed()
    {
        GM?.BlackOut?.IsActive = true;
        if (IsLive && Owner.IsActiveInTree)
        {
            IsUsed = true;
            NextPoint?.IsActive = true;
            if (MapPoint is not null)
            {
                GM?.MiniMap?.FindInDescendants<Minimap.Minimap>(includeInactive: true)?.RemoveMarker(MapPoint);
            }
        }
        Owner.IsActive = false;
        if (Owner.Get<Collider>() is { } collider)
        {
            collider.IsEnabled = false;
        }
    }
}
