/*
 * Drives each character motion graph through its parameters and checks the state it reaches.
 * Person puts a graph on a fresh character, the test sets bools, floats or triggers on the player,
 * and stepping the world lets the transitions run. State and parameter names are plain strings
 * here, so renaming one in a graph means renaming it in these tests.
 */
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;

namespace NineMonths.Content.Tests.Characters;

public class CharacterGraphTests
{
    private static (World World, Character Character) Person(MotionGraph graph)
    {
        var (world, character) = TestCharacters.Make(Cast.Partner);
        character.Player.Graph = graph;
        return (world, character);
    }

    [Fact]
    public void On_foot_sitting_down_and_standing_up_follow_the_sit_bool()
    {
        var (world, character) = Person(CharacterGraphs.OnFoot());
        var pelvis = character.Skeleton[BodyBone.Pelvis];
        // Read before the first step, so it is the standing height that the seated hips are
        // measured against.
        var standing = pelvis.Position.Y;

        character.Player.Set("Sit", true);
        // Long enough for any sitting-down motion to finish, since the check expects the final Sit
        // state.
        world.StepFor(2.5);
        Assert.Equal("Sit", character.Player.StateName);
        Assert.True(pelvis.Position.Y < standing - 0.35f, "seated hips should be near chair height");

        character.Player.Set("Sit", false);
        world.StepFor(2.5);
        Assert.Equal("Move", character.Player.StateName);
    }

    [Fact]
    public void A_walker_that_has_arrived_and_sits_ends_up_seated()
    {
        var (world, character) = Person(CharacterGraphs.Walker());
        world.StepFor(1);
        Assert.Equal("Walk", character.Player.StateName);

        // Both bools are set before time moves, so the graph has to get from Walk to Sit with no
        // further input.
        character.Player.Set("IsReached", true);
        character.Player.Set("Sit", true);
        world.StepFor(3);

        Assert.Equal("Sit", character.Player.StateName);
    }

    [Fact]
    public void The_runner_runs_while_not_stopped_and_stands_at_the_handles_when_stopped()
    {
        var (world, character) = Person(CharacterGraphs.Runner());
        // Stopped starts out true, so a runner stands until told otherwise.
        Assert.True(character.Player.Parameters.Bool("Stopped"));

        character.Player.Set("Stopped", false);
        character.Player.Set("Speed", 0.6f);
        world.StepFor(1);
        Assert.Equal("Running", character.Player.StateName);

        character.Player.Set("Stopped", true);
        world.StepFor(1);
        Assert.Equal("Stopped", character.Player.StateName);
    }

    [Fact]
    public void A_sleeper_wakes_on_the_trigger_gets_up_and_stands()
    {
        var (world, character) = Person(CharacterGraphs.Sleeper());
        // Two seconds without a trigger show that the sleeper does not get up unprompted.
        world.StepFor(2);
        Assert.Equal("Lie", character.Player.StateName);

        character.Player.Fire("WakeUp");
        world.StepFor(1);
        Assert.Equal("WakeUp", character.Player.StateName);

        // Nothing more is set after the trigger, so WakeUp must pass on to Idle by itself.
        world.StepFor(5);
        Assert.Equal("Idle", character.Player.StateName);
    }
}
