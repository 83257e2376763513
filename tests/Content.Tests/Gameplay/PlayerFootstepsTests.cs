/*
 * Builds a small wooden deck with a walkable player, holds scripted keys for 1.6 s and checks the
 * steps counted, the floor kind recognised and that the step sound is spatial. Running must give
 * at least three steps, walking at least two.
 */
using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Gameplay;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.Physics;
using NineMonths.Game.Sound;

namespace NineMonths.Content.Tests.Gameplay;

public class PlayerFootstepsTests
{
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void ThePlayerWalkingOrRunningAcrossBoardsIsHeardSteppingOnWood(bool running, int stepsAtLeast)
    {
        using var world = new World();
        // Filled in by the scene builder, so it is usable only once the scene has been opened.
        Footsteps steps = null!;
        world.Scenes.Registry.Register("Deck", scene =>
        {
            var deck = scene.CreateObject("Deck");
            // The box is 0.2 thick and centred at -0.1, which puts its top at height 0, the same
            // height the floor map is given.
            deck.Position = new Vector3(0, -0.1f, 0);
            deck.Add<BoxCollider>().Size = new Vector3(40, 0.2f, 40);
            deck.Add<FloorMap>().Add(FloorKind.Wood, new Vector2(-20, -20), new Vector2(20, 20), 0);
            var player = CharacterFactory.PregnantWoman(scene, name: "PlayerCharacter");
            PlayerRig.MakeWalkable(player);
            steps = player.Player.Owner.Get<Footsteps>()!;
        });
        world.Scenes.Open("Deck");
        var input = world.GetSystem<InputState>().Scripted;
        input.SetKey(Key.W, true);
        input.SetKey(Key.LeftShift, running);

        world.StepFor(1.6);

        Assert.True(steps.StepCount >= stepsAtLeast, $"{steps.StepCount} steps in 1.6 s");
        Assert.Equal(FloorKind.Wood, steps.LastFloor);
        Assert.True(steps.Owner.Get<SoundSource>()!.IsSpatial);
    }
}
