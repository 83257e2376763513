/*
 * Checks how place affects sound: gain by distance, the stereo image, and which listener counts.
 * The distance curve is tested as a plain function, the stereo image through recorded samples, and
 * the choice of listener through the sound system's Listener.
 */
using System.Numerics;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Tests.Support;
using static NineMonths.Engine.Tests.Audio.AudioFixtures;

namespace NineMonths.Engine.Tests.Audio;

public class SpatialSoundTests
{
    [Fact]
    public void AWorldSoundFallsOffGentlyWithDistanceToSilence()
    {
        // Sampled at whole distances 0 to 69, with full gain up to 2 and silence from 60, so both
        // flat ends are covered.
        var gains = Enumerable.Range(0, 70).Select(d => SpatialGain.ForDistance(d, 2, 60)).ToArray();

        Assert.Equal(1f, gains[0]);
        Assert.Equal(1f, gains[2]);
        Assert.InRange(gains[6], 0.45f, 0.55f);
        Assert.InRange(gains[20], 0.12f, 0.25f);
        Assert.Equal(0f, gains[60]);
        for (var d = 1; d < gains.Length; d++)
        {
            // Equality is allowed because the curve is flat inside the near distance and beyond
            // the far one.
            Assert.True(gains[d] <= gains[d - 1], $"louder at {d} m than at {d - 1} m");
        }
    }

    [Fact]
    public void ASoundToTheListenersRightIsLouderOnTheRight()
    {
        var (world, _, output) = RecordingWorld();
        using var _w = world;
        var camera = world.CreateObject("Camera");
        camera.Add<SoundListener>();
        camera.LocalPosition = new Vector3(10, 0, 0);
        var door = AddSource(world, "Door", Level(0.5f, 2));
        door.IsSpatial = true;
        // The door is 3 units along +X from the camera, which is unrotated and so has +X on its
        // right.
        door.Owner.LocalPosition = new Vector3(13, 0, 0);
        world.Step(TestWorlds.Frame);
        door.Play();
        world.Step(TestWorlds.Frame);
        var from = output.FrameCount;

        world.Step(TestWorlds.Frame);

        // Samples are interleaved left then right, so frame n starts at index 2n.
        var left = output.Samples[2 * from];
        var right = output.Samples[2 * from + 1];
        Assert.True(right > left * 2, $"left {left}, right {right}");
        Assert.True(left > 0, "a gentle stereo image keeps some sound on the far side");
    }

    [Fact]
    public void TheMostRecentlyEnabledListenerIsTheOneHeardFrom()
    {
        using var world = TestWorlds.WithScene();
        var first = world.CreateObject("Walking camera").Add<SoundListener>();
        var second = world.CreateObject("Car camera").Add<SoundListener>();
        world.Step(TestWorlds.Frame);
        var sound = world.GetSystem<SoundSystem>();

        Assert.Same(second, sound.Listener);
        // Hiding the newer listener hands hearing back to the older one at once, without a step.
        second.Owner.IsActive = false;
        Assert.Same(first, sound.Listener);
    }
}
