/*
 * Plays the sandbox's streets page with scripted keys. xUnit creates the class anew for each test,
 * so each gets its own world, opened by the constructor and disposed afterwards. One test follows
 * control from the woman to the car and back through active state, tags and the minimap's target;
 * the other checks what the page shows at the start.
 */
using System.Numerics;
using NineMonths.Content.Sandbox;
using NineMonths.Engine.Config;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Game.Minimap;
using NineMonths.Game.VehicleController;

namespace NineMonths.Content.Tests.Sandbox;

public sealed class StreetsPageTests : IDisposable
{
    private readonly World _world = new();

    public StreetsPageTests()
    {
        // The settings go in before the scene opens, so that the choice of page is already there
        // when the scene is built.
        _world.Settings = SettingsFile.FromJson("""{ "sandbox": { "page": "streets" } }""", _world.Diagnostics);
        _world.Scenes.Registry.Register(SandboxScene.Name, SandboxScene.Build);
        _world.Scenes.Open(SandboxScene.Name);
        _world.StepFrames(2);
    }

    public void Dispose() => _world.Dispose();

    private InputSource Keys => _world.GetSystem<InputState>().Scripted;

    [Fact]
    public void She_walks_to_the_car_gets_in_drives_off_and_gets_out_again()
    {
        var woman = _world.FindObject("PlayerCharacter")!;
        var car = _world.FindObject("Car")!;
        var minimap = _world.FindComponent<Minimap>()!;
        Assert.Equal("PlayerCar", car.Tag);
        Assert.Same(woman, minimap.Target);

        // The same key gets her in and out; which one happens depends on whether she is already
        // driving.
        Press(Key.E);
        Assert.False(woman.IsActive);
        Assert.Equal("Player", car.Tag);
        Assert.Same(car, minimap.Target);

        var start = car.Position;
        Keys.SetKey(Key.W, true);
        _world.StepFor(2);
        Keys.SetKey(Key.W, false);
        // Two seconds of W must carry the car more than 8 units towards positive Z, measured from
        // where it stood.
        Assert.True(car.Position.Z - start.Z > 8f, $"the car only reached {car.Position}");

        Press(Key.E);
        Assert.True(woman.IsActive);
        Assert.Equal("PlayerCar", car.Tag);
        Assert.True(Vector3.Distance(woman.Position, car.Position) < StreetsDriving.ReachOfCar);
    }

    [Fact]
    public void Only_the_streets_own_interface_shows()
    {
        var shown = _world.FindComponents<Engine.UI.Canvas>().Where(c => c.IsLive).Select(c => c.Owner.Name).OrderBy(n => n);
        // The names are sorted before the comparison, so this list has to stay in alphabetical
        // order.
        Assert.Equal(["CharacterCanvas", "MinimapCanvas", "RatingPopup"], shown);
        Assert.Equal(2, _world.GetSystem<MinimapMarkers>().Live.Count);
        Assert.Equal(SteeringMode.Arrows, _world.GetSystem<SteeringSettings>().Mode);
    }

    private void Press(Key key)
    {
        Keys.SetKey(key, true);
        _world.StepFrames(1);
        Keys.SetKey(key, false);
        // The frame after the release lets a later Press of the same key count as a new one.
        _world.StepFrames(1);
    }
}
