/*
 * Tests that the engine hum's pitch follows the speed of the car it sits on, first by moving a car
 * through a stepped world and then by asking the speed-to-pitch mapping directly.
 */
using System.Numerics;
using NineMonths.Content.Audio;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;

namespace NineMonths.Content.Tests.Audio;

public class EngineHumTests
{
    [Fact]
    public void TheHumRisesWithTheCarsSpeedAndSettlesBackAtIdle()
    {
        using var world = new World();
        world.Scenes.Registry.Register("Road", _ => { });
        world.Scenes.Open("Road");
        var car = world.CreateObject("Car");
        var source = car.Add<SoundSource>();
        source.Clip = GameSounds.Get(GameSounds.CarEngine);
        source.Loops = true;
        var hum = car.Add<EngineHum>();
        source.Play();
        world.StepFor(1);
        var idle = source.Pitch;

        for (var frame = 0; frame < 180; frame++)
        {
            // Only the position is moved, 20/60 of a unit per 1/60 s step, so the hum has to work
            // out the speed of 20 from the movement itself.
            car.LocalPosition += new Vector3(0, 0, 20f / 60);
            world.Step(1.0 / 60);
        }

        Assert.Equal(20, hum.Speed, 1);
        Assert.True(source.Pitch > idle + 0.8f, $"pitch {source.Pitch} against idle {idle}");
        Assert.True(source.IsPlaying);
        world.StepFor(3);
        Assert.Equal(hum.IdlePitch, source.Pitch, 2);
    }

    /// <summary>
    /// The pitch is capped: 25 already gives 2.1 and 60 gives no more.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(25f, 2.1f)]
    [InlineData(60f, 2.1f)]
    public void ThePitchRunsFromIdleToTopSpeed(float speed, float expectedPitch)
    {
        var hum = new EngineHum();

        Assert.Equal(expectedPitch, hum.SoundFor(speed).Pitch, 3);
    }
}
