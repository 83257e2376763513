/*
 * Plays the car's colour dialog through its buttons and reads the paint from the car itself. Drive
 * opens the level, with or without an ads coordinator, and closes the objective screen so that the
 * paint button can be used. Each test then clicks through the dialog and compares the car's colour
 * with the dialog's own list or with the colour at the start.
 */
using NineMonths.Content.Gameplay;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Content.Vehicles;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;
using NineMonths.Game.VehicleController;

namespace NineMonths.Content.Tests.Gameplay;

/// <summary>The car's colour dialog in a driving level: colours tried at once, Close puts the paint back, a video keeps it.</summary>
[Collection(InterfaceCollection.Name)]
public class CarColourDialogTests
{
    private const string Dialog = "GameplayCanvas/CarColourDialog";

    /// <summary>
    /// The caller owns the returned world and must dispose it. The saved level and the coordinator
    /// are set before the scene opens, so they are in place while it is built.
    /// </summary>
    private static World Drive(bool withAds)
    {
        var world = new World();
        world.GetSystem<StraightIntoPlay>().Ask();
        if (withAds)
        {
            AdsCoordinatorSlot.Register(world, new PayingAdsCoordinator());
        }
        world.Store.SetInt(GameConstants.SelectedLevel, 14);
        world.Scenes.Registry.Register(GameplayScene.Name, GameplayScene.Build);
        world.Scenes.Open(GameplayScene.Name);
        world.StepFor(1);
        Assert.Null(Click(world, "GameplayCanvas/ObjectiveScreen/Card/Buttons/OkButton"));
        world.StepFor(0.5);
        return world;
    }

    /// <summary>
    /// The tests take null as a press that went through. The path is looked up without inactive
    /// objects, so a hidden button is not found.
    /// </summary>
    private static string? Click(World world, string path) => world.GetSystem<InterfaceSystem>().Click(world.FindByPath(path)!);

    private static Color Paint(World world) => FamilyHatchback.PaintOf(world.FindComponent<ArcadeCar>()!).Color;

    [Fact]
    public void ColoursAreTriedAtOnceAndCloseGivesTheCarItsColourBack()
    {
        using var world = Drive(withAds: false);
        var start = Paint(world);
        Assert.Null(Click(world, "VehicleControlsCanvas/PaintButton"));
        world.StepFor(0.2);
        Assert.True(world.FindByPath(Dialog)!.IsActiveInTree);
        // Without an ads coordinator there is no video to pay with, so the keep button is hidden
        // and has to be looked up with inactive objects included.
        Assert.False(world.FindByPath(Dialog + "/Card/Buttons/KeepButton", includeInactive: true)!.IsActive);
        Assert.Null(Click(world, Dialog + "/Card/Swatches/Colour1"));
        // Read with no step after the click, so the colour must change within the press itself.
        Assert.Equal(CarColourDialogBuilder.Colours[1], Paint(world));
        Assert.Null(Click(world, Dialog + "/Card/Buttons/CloseButton"));
        Assert.Equal(start, Paint(world));
        Assert.False(world.FindByPath(Dialog, includeInactive: true)!.IsActive);
        Assert.Empty(world.ComponentErrors);
    }

    [Fact]
    public void AWatchedVideoKeepsTheTriedColour()
    {
        using var world = Drive(withAds: true);
        Assert.Null(Click(world, "VehicleControlsCanvas/PaintButton"));
        world.StepFor(0.2);
        Assert.Null(Click(world, Dialog + "/Card/Swatches/Colour3"));
        Assert.Null(Click(world, Dialog + "/Card/Buttons/KeepButton"));
        // No step follows the click either: the paying coordinator has to reward, and the dialog
        // has to close, before Click returns.
        Assert.False(world.FindByPath(Dialog, includeInactive: true)!.IsActive);
        Assert.Equal(CarColourDialogBuilder.Colours[3], Paint(world));
    }
}
