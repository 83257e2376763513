/*
 * Tests that walking plays footsteps matching the floor. Walker builds a scene whose walker has a
 * looping clip with step events, a motion graph that plays it, a Footsteps component and, if
 * wanted, a sound source. Tests place the walker, advance the world and read the step count and
 * last floor.
 */
using System.Numerics;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Game.Sound;

namespace NineMonths.Game.Tests.Sound;

public class FootstepsTests
{
    private const double PassSeconds = 1.0;

    /// <summary>A walker whose one-second pass sets a foot down twice, over a map of a wooden deck beside a lawn.</summary>
    private static (World World, Footsteps Steps, SoundSource Source) Walker(bool withSource = true)
    {
        var world = new World();
        Footsteps? steps = null;
        SoundSource? source = null;
        // The callback runs inside Scenes.Open and fills steps and source, so they must not be
        // used before then.
        world.Scenes.Registry.Register("Garden", scene =>
        {
            var map = scene.CreateObject("Town").Add<FloorMap>();
            map.Add(FloorKind.Wood, new Vector2(0, 0), new Vector2(5, 5), 0.2f);
            map.Add(FloorKind.Grass, new Vector2(-20, -20), new Vector2(20, 20), 0);
            var body = scene.CreateObject("Walker");
            // Feet land at 0.25 and 0.75; the Wave event between them must not count as a step.
            var clip = new ProceduralClip("Walk", PassSeconds, loops: true, (_, _) => { })
                .WithEvent(0.25, Footsteps.StepEvent).WithEvent(0.75, Footsteps.StepEvent).WithEvent(0.5, "Wave");
            body.Add<MotionPlayer>().Graph = new MotionGraphBuilder("Walking").State("Walk", clip).Build();
            if (withSource)
            {
                source = body.Add(new SoundSource { IsSpatial = true });
            }
            steps = body.Add<Footsteps>();
            foreach (var floor in Enum.GetValues<FloorKind>())
            {
                steps.Sounds[floor] = [new SoundClip($"{floor}1", new float[22050]), new SoundClip($"{floor}2", new float[22050])];
            }
        });
        world.Scenes.Open("Garden");
        // Source is null despite its type when withSource is false, so that caller discards it.
        return (world, steps!, source!);
    }

    /// <summary>
    /// (2, 2) lies on deck and lawn, and the higher deck wins; (30, 30) is off the map and gives
    /// Pavement.
    /// </summary>
    [Theory]
    [InlineData(2, 0.2f, 2, FloorKind.Wood)]
    [InlineData(-8, 0, 3, FloorKind.Grass)]
    [InlineData(30, 0, 30, FloorKind.Pavement)]
    public void EachFootDownPlaysAStepOfTheFloorUnderfoot(float x, float y, float z, FloorKind floor)
    {
        var (world, steps, source) = Walker();
        using var _ = world;
        steps.Owner.Position = new Vector3(x, y, z);

        // Two passes bring steps at 0.25, 0.75, 1.25 and 1.75 s, four in all; the extra 0.1 s ends
        // before the next.
        world.StepFor(2 * PassSeconds + 0.1);

        Assert.Equal(4, steps.StepCount);
        Assert.Equal(floor, steps.LastFloor);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void WithoutASourceOrAStepSoundOfItsFloorTheWalkGoesOnSilently()
    {
        var (world, steps, _) = Walker(withSource: false);
        using var _w = world;

        world.StepFor(PassSeconds + 0.1);
        steps.Sounds.Remove(FloorKind.Grass);
        world.StepFor(PassSeconds);

        Assert.Equal(0, steps.StepCount);
        Assert.Equal(0, world.GetSystem<SoundSystem>().PlayingVoiceCount);
    }
}
