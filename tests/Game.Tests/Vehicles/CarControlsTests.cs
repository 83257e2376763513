/*
 * Checks the points where the player gets into and out of a car: when the drive button is offered,
 * what pressing it does, and where she and the car are placed. Tests call OnEntered and OnLeft
 * directly with a collider, so no one has to walk into the trigger. EntryPoint prepares a working
 * entry on the first level object, and the manager, player and car come from GameplayFixture.
 * Results are read from objects being active and from positions.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.UI;
using NineMonths.Game.Levels;
using NineMonths.Game.Minimap;
using NineMonths.Game.Tests.Support;
using NineMonths.Game.Vehicles;

namespace NineMonths.Game.Tests.Vehicles;

public class CarControlsTests
{
    /// <summary>
    /// Adds the drive button's Button and connects it to the manager, then builds the entry while
    /// inactive, so its places and next point are set before it is first enabled. The short run at
    /// the end lets it start up. Call it once per game, or the button would be wired twice.
    /// </summary>
    private static CarControls EntryPoint(GameplayFixture game, bool withBay = false)
    {
        game.Manager.CarDriveButton!.Add<Button>();
        game.Manager.CarDriveButton.Get<Button>()!.Clicked.Add(game.Manager.CarDriveButtonPressed);
        var level = game.Manager.LevelObjects[0];
        var entry = level.CreateChild("CarEntry");
        entry.IsActive = false;
        entry.Add<BoxCollider>().IsTrigger = true;
        if (withBay)
        {
            entry.Add<ParkingHandler>();
        }
        var controls = entry.Add<CarControls>();
        controls.Position = entry.CreateChild("Beside");
        controls.Position.Position = new Vector3(4, 0, 4);
        controls.NextPoint = level.CreateChild("NextPoint");
        controls.NextPoint.IsActive = false;
        controls.MapPoint = entry.Add<MinimapMarker>();
        entry.IsActive = true;
        game.Run(0.05);
        return controls;
    }

    [Fact]
    public void TheDriveButtonIsOfferedOnlyInRangeAndAnythingLeavingWithdrawsIt()
    {
        using var game = GameplayFixture.Start();
        var entry = EntryPoint(game);
        var button = game.Manager.CarDriveButton!;
        // This collider's object is given no tag, so it stands for anyone who is not the player.
        var walker = game.Manager.LevelObjects[0].CreateChild("PasserBy").Add<CapsuleCollider>();

        entry.OnEntered(walker);
        Assert.False(button.IsActive);
        entry.OnEntered(game.PlayerCollider);
        Assert.True(button.IsActive);
        // The button goes away even though the one leaving is not the player, who has not left.
        entry.OnLeft(walker);
        Assert.False(button.IsActive);
        Assert.True(game.Manager.selectedLevelInfo!.isCharacterLevel);
    }

    [Fact]
    public void PressingDrivePutsHerInTheCarShowsTheNextPointAndRemovesTheEntryPointOnce()
    {
        using var game = GameplayFixture.Start();
        var entry = EntryPoint(game);
        var nextShown = 0;
        entry.NextPoint!.Add<CountOnShow>().Shown = () => nextShown++;
        // Switching the entry off and on repeatedly would stack up click handlers if each enabling
        // added one without removing the last; the count of 1 below rules out a repeated effect.
        for (var i = 0; i < 3; i++)
        {
            entry.Owner.IsActive = false;
            entry.Owner.IsActive = true;
        }
        entry.OnEntered(game.PlayerCollider);

        GameplayFixture.Click(game.Manager.CarDriveButton);
        Assert.False(game.Player.IsActive);
        Assert.True(game.Manager.BlackOut!.IsActive);
        Assert.True(entry.NextPoint.IsActive);
        Assert.False(entry.Owner.IsActive);
        Assert.False(entry.Owner.Get<Collider>()!.IsEnabled);
        Assert.Equal(1, nextShown);

        // The entry has been used up, so a second click must not show the next point again.
        GameplayFixture.Click(game.Manager.CarDriveButton);
        Assert.Equal(1, nextShown);
    }

    [Fact]
    public void AnEntryPointOnAParkingBayLeavesTheButtonToTheBay()
    {
        using var game = GameplayFixture.Start();
        var entry = EntryPoint(game, withBay: true);
        entry.OnEntered(game.PlayerCollider);
        Assert.False(game.Manager.CarDriveButton!.IsActive);
    }

    [Fact]
    public void ACarArrivingSetsHerDownAtHerPlaceAndGettingOutPutsHerBesideTheCar()
    {
        using var game = GameplayFixture.Start();
        var entry = EntryPoint(game);
        // She is hidden in the car first, so the same OnEntered call now means an arrival and
        // moves her to the entry's place.
        game.Manager.ActivateCarControls();
        Assert.False(game.Player.IsActive);
        entry.OnEntered(game.PlayerCollider);
        Assert.Equal(entry.Position!.Position, game.Player.Position);

        // A quarter turn about Y faces the car along +X, which puts its sides along Z and makes a
        // mix-up of front and side visible.
        game.Car.SetWorldPlacement(new Vector3(10, 0, -3), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        game.Manager.CarDriveButtonPressed();
        Assert.True(game.Player.IsActive);
        var offset = game.Player.Position - game.Car.Position;
        Assert.InRange(offset.Length(), 1.5f, 2f);
        // With the car facing +X, its local -X side points to world +Z, so she must stand on that
        // side, 1.5 to 2 m away.
        Assert.True(Vector3.Dot(Vector3.Normalize(offset), new Vector3(0, 0, 1)) > 0.9f, $"she stands at {offset} from the car");
        // Her own forward must match the car's, now +X.
        Assert.True(Vector3.Transform(Vector3.UnitZ, game.Player.Rotation).X > 0.99f);
    }

    [Fact]
    public void AtStartTheCarIsPutAtItsPlaceForTheLevel()
    {
        using var game = GameplayFixture.Start();
        var entry = game.Manager.LevelObjects[0].CreateChild("CarEntry");
        // Kept inactive until VehiclePosition is set, because the car is placed when the entry
        // starts.
        entry.IsActive = false;
        var place = entry.CreateChild("VehiclePosition");
        place.SetWorldPlacement(new Vector3(-5, 0, 7), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f));
        entry.Add<CarControls>().VehiclePosition = place;
        entry.IsActive = true;
        game.Run(0.05);
        Assert.Equal(place.Position, game.Car.Position);
    }

    private sealed class CountOnShow : Component
    {
        public Action? Shown;

        /// <summary>
        /// Add may enable the component before Shown is assigned, so a null callback is passed
        /// over.
        /// </summary>
        protected override void OnEnabled() => Shown?.Invoke();
    }
}
