/*
 * Opens level 0 with one long 0.25 s step and checks that the music's opening samples come out
 * unshifted. The same start of the clip is compared with either a pulled device feed or the
 * recording output, depending on the theory's flag.
 */
using NineMonths.Content.Gameplay;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Content.Tests.Gameplay;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because the controller is
/// reached through a static Instance.
/// </summary>
[Collection(InterfaceCollection.Name)]
public class LevelMusicStartTests
{
    /// <summary>The first stretch of a level's sound: what the device was handed, or what the frames recorded.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelsMusicArrivesFromItsFirstSampleAfterALongFirstFrame(bool throughADevice)
    {
        using var world = new World();
        world.GetSystem<StraightIntoPlay>().Ask();
        var sound = world.GetSystem<SoundSystem>();
        var recording = new RecordingSoundOutput();
        var feed = throughADevice ? sound.OpenFeed(SoundClip.DefaultSampleRate) : null;
        sound.Output = recording;
        world.Store.SetInt(GameConstants.SelectedLevel, 0);
        world.Scenes.Registry.Register(GameplayScene.Name, GameplayScene.Build);
        world.Scenes.Open(GameplayScene.Name);

        world.Step(0.25);

        var music = SoundAndMusicController.Instance!.Music!;
        Assert.True(music.IsPlaying);
        // A fifth of a second of the first channel, shorter than the 0.25 s step.
        var start = music.Clip!.Channel(0).AsSpan(0, SoundClip.DefaultSampleRate / 5).ToArray();
        var heard = new float[start.Length];
        if (feed is not null)
        {
            var pulled = new float[start.Length * 2];
            feed.Render(pulled);
            for (var i = 0; i < heard.Length; i++)
            {
                // Output is interleaved in pairs, so frame i of the first channel sits at index 2
                // * i.
                heard[i] = pulled[2 * i];
            }
        }
        else
        {
            for (var i = 0; i < heard.Length; i++)
            {
                heard[i] = recording.Samples[2 * i];
            }
        }
        Assert.Equal(start, heard);
    }
}
