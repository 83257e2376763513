/*
 * Checks the sound effects in the GameSounds catalogue for length, peak and a quiet end, and the
 * catalogue itself for completeness and sharing. The Effects table drives the first test and also
 * serves as the list that the catalogue's names are compared with. Clips are handed out from a
 * store shared by the tests, so they compare references where one clip must be reused and samples
 * where sounds must differ.
 */
using NineMonths.Content.Audio;
using NineMonths.Game.Sound;

namespace NineMonths.Content.Tests.Audio;

public class SynthesisedSoundTests
{
    /// <summary>Every effect with the length it should have: short ticks, medium chimes, a fanfare of a few seconds.</summary>
    public static TheoryData<string, double, double> Effects => WithFootsteps(new()
    {
        { GameSounds.ButtonClick, 0.04, 0.15 },
        { GameSounds.TypingTick, 0.015, 0.06 },
        { GameSounds.LockedTap, 0.15, 0.5 },
        { GameSounds.WheelTick, 0.015, 0.06 },
        { GameSounds.RewardChime, 0.8, 2.0 },
        { GameSounds.MissionComplete, 2.0, 4.0 },
        { GameSounds.MissionFailed, 1.2, 3.0 },
        { GameSounds.HurryWarning, 0.8, 2.0 },
        { GameSounds.Doorbell, 1.2, 3.0 },
        { GameSounds.ExtinguisherSpray, 1.0, 3.0 },
        { GameSounds.Splash, 0.6, 2.0 },
        { GameSounds.SmallSplash, 0.4, 1.5 },
        { GameSounds.PickupSparkle, 0.5, 1.5 },
    });

    [Theory]
    [MemberData(nameof(Effects))]
    public void EachEffectHasItsLengthIsAudibleNeverClipsAndEndsInSilence(string name, double shortest, double longest)
    {
        var clip = GameSounds.Get(name);

        Assert.InRange(clip.LengthSeconds, shortest, longest);
        // The lower bound keeps the effect audible, and the upper one leaves headroom below full
        // scale at 1.
        Assert.InRange(clip.Peak, 0.3f, 0.95f);
        Assert.True(Math.Abs(clip.Samples[^1]) < 0.005f, $"{name} ends at {clip.Samples[^1]}, which clicks");
    }

    [Fact]
    public void EveryCataloguedSoundIsAnEffectAboveOrAMusicLoop()
    {
        var covered = Effects.Select(row => (string)row[0]).Concat(GameSounds.MenuMusicNames).Concat(GameSounds.GameplayMusicNames).Append(GameSounds.CarEngine);

        // Both sides are sorted and compared as lists, so a missing, extra or doubled name fails.
        // A new sound therefore needs a row in Effects or a place in a music playlist.
        Assert.Equal(GameSounds.Names.Order(), covered.Order());
        Assert.Equal(["FootstepPavement1", "FootstepPavement2", "FootstepPavement3"], GameSounds.FootstepNamesOn(FloorKind.Pavement));
    }

    [Fact]
    public void EveryStepSoundsDifferentSoTheyDoNotSoundLikeOneSampleRepeated()
    {
        var steps = GameSounds.FootstepNames.Select(GameSounds.Get).ToList();

        // Each floor kind needs its full set of variations, so a new FloorKind value without step
        // sounds fails here.
        Assert.Equal(Enum.GetValues<FloorKind>().Length * GameSounds.FootstepVariations, steps.Count);
        for (var i = 0; i < steps.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no clip with itself; six steps would
            // make 15 comparisons.
            for (var j = i + 1; j < steps.Count; j++)
            {
                Assert.False(steps[i].Samples.SequenceEqual(steps[j].Samples), $"{steps[i].Name} is the same as {steps[j].Name}");
            }
        }
    }

    /// <summary>Adds every step sound, each a short sound of a tenth to a third of a second.</summary>
    private static TheoryData<string, double, double> WithFootsteps(TheoryData<string, double, double> effects)
    {
        // Adds to the table it was given and returns that same table, so the names come from the
        // catalogue and new step sounds are covered without another row.
        foreach (var name in GameSounds.FootstepNames)
        {
            effects.Add(name, 0.1, 0.35);
        }
        return effects;
    }

    [Fact]
    public async Task PreparingInTheBackgroundMakesTheSameClipsTheCatalogueHandsOut()
    {
        // Fetched before the preparation starts, so the reference check afterwards shows that the
        // background work keeps a clip already handed out and doesn't replace it.
        var early = GameSounds.Get(GameSounds.MenuMusicNames[0]);

        await GameSounds.PrepareInBackground();

        Assert.Same(early, GameSounds.Get(GameSounds.MenuMusicNames[0]));
        // After the await, each catalogued name must give a clip that holds frames.
        Assert.All(GameSounds.Names, name => Assert.True(GameSounds.TryGet(name, out var clip) && clip.FrameCount > 0));
    }

    [Fact]
    public void AClipIsMadeOnceAndSharedAndAnUnknownNameSaysWhatThereIs()
    {
        Assert.Same(GameSounds.Get(GameSounds.Doorbell), GameSounds.Get(GameSounds.Doorbell));

        var error = Assert.Throws<KeyNotFoundException>(() => GameSounds.Get("Trumpet"));
        // The message has to repeat the unknown name and list known ones, with ButtonClick
        // standing for the list; TryGet answers false for the same name instead of throwing.
        Assert.Contains("Trumpet", error.Message);
        Assert.Contains(GameSounds.ButtonClick, error.Message);
        Assert.False(GameSounds.TryGet("Trumpet", out _));
    }
}
