/*
 * Checks how a ParkingHandler and a LevelHandler work together on one bay object and one trigger
 * collider. Bay builds the pair and ties the step to the car's drive button, and Park lets enough
 * time pass for the step to be enabled. The tests differ in when the car leaves: after the press
 * the scene must play on to its end, before it the step must be switched off again.
 */
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Levels;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Levels;

/// <summary>A parking bay carrying a cut-scene step: the step is armed once the car has stood in the bay, and the drive button plays it.</summary>
public class ParkedCutSceneTests
{
    /// <summary>
    /// No NextPoint is given, so finishing the step completes the level. The short Run lets both
    /// handlers start before a test uses them.
    /// </summary>
    private static (ParkingHandler Parking, LevelHandler Arrival) Bay(GameplayFixture game)
    {
        var bay = game.Manager.LevelObjects[0].CreateChild("Bay");
        bay.Add<BoxCollider>().IsTrigger = true;
        bay.Add(new MeshRenderer { Mesh = MeshShapes.Box(System.Numerics.Vector3.One) });
        var parking = bay.Add<ParkingHandler>();
        var arrival = bay.Add<LevelHandler>();
        arrival.Objective = "On time.";
        arrival.PickItemButton = game.Manager.CarDriveButton;
        game.Manager.CarDriveButton!.Add<Button>();
        game.Run(0.05);
        return (parking, arrival);
    }

    // The car drives in and stands until the bay arms its step; the step hears the car still inside.
    private static void Park(GameplayFixture game, ParkingHandler parking, LevelHandler arrival)
    {
        parking.OnEntered(game.PlayerCollider);
        game.Run(5.3);
        arrival.OnStaying(game.PlayerCollider);
    }

    [Fact]
    public void TheDriveButtonPlaysTheArmedCutSceneWhichTheBaysOwnColliderGoingOffDoesNotStop()
    {
        using var game = GameplayFixture.Start();
        var (parking, arrival) = Bay(game);
        // A press before the car has parked must do nothing.
        GameplayFixture.Click(game.Manager.CarDriveButton);
        Assert.Equal(CutSceneStage.Waiting, arrival.Stage);

        Park(game, parking, arrival);
        Assert.True(arrival.IsEnabled);
        Assert.True(game.Manager.CarDriveButton!.IsActive);
        GameplayFixture.Click(game.Manager.CarDriveButton);
        Assert.Equal(CutSceneStage.Playing, arrival.Stage);
        // The trigger reports the car as gone after the press, which must not disable a step that
        // is already playing.
        parking.OnLeft(game.PlayerCollider);

        Assert.True(arrival.IsEnabled);
        game.Run(1);
        Assert.True(game.Manager.skipButton!.IsActive);
        GameplayFixture.Click(game.Manager.skipButton);
        game.Run(1);
        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
    }

    [Fact]
    public void DrivingOutBeforeThePressDisarmsTheStep()
    {
        using var game = GameplayFixture.Start();
        var (parking, arrival) = Bay(game);
        Park(game, parking, arrival);

        parking.OnLeft(game.PlayerCollider);
        // The button is shown again by hand, so a hidden button cannot be the reason that the
        // click has no effect; only the disabled step can.
        game.Manager.CarDriveButton!.IsActive = true;
        GameplayFixture.Click(game.Manager.CarDriveButton);

        Assert.False(arrival.IsEnabled);
        Assert.Equal(CutSceneStage.Waiting, arrival.Stage);
    }
}
