/*
 * Tests the typewriter text with its ticking sound and the chime on paid results. Sounds are
 * counted through PlayingCount, which works as a tally because the clips are far longer than the
 * time each test runs.
 */
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Game.Core;
using NineMonths.Game.Sound;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Sound;

public class TypingAndChimeTests
{
    [Fact]
    public void TypedTextShowsALetterAtATimeAndTicksOnEveryLetterButNotOnSpaces()
    {
        using var world = new World();
        world.Scenes.Registry.Register("Room", _ => { });
        world.Scenes.Open("Room");
        var tick = world.CreateObject("Typewriter").Add(new SoundSource { Clip = new SoundClip("tick", new float[44100 * 5]) });
        var shown = new List<string>();
        var typing = TextTyper.Type("Hi, you\nthere", shown.Add, 0.05, tick);

        // Drained by hand: the waits between letters are skipped and no world time passes.
        while (typing.MoveNext())
        {
        }

        Assert.Equal(["H", "Hi", "Hi,", "Hi, ", "Hi, y", "Hi, yo", "Hi, you", "Hi, you\n", "Hi, you\nt", "Hi, you\nth", "Hi, you\nthe", "Hi, you\nther", "Hi, you\nthere"], shown);
        // Thirteen characters less the space and the line break; the comma does tick.
        Assert.Equal(11, tick.PlayingCount);
    }

    [Fact]
    public void TheObjectiveIsTypedWithTheTick()
    {
        using var game = GameplayFixture.Start();
        var tick = game.Manager.typingSound = game.Manager.Owner.Add(new SoundSource { Clip = new SoundClip("tick", new float[44100 * 5]) });
        game.Manager.ObjectiveText!.Text = "";

        game.Manager.DisplayText();
        game.World.StepFor(1);

        Assert.Equal("Goal 0", game.Manager.ObjectiveText.Text);
        // "Goal 0" has six characters, one of them a space.
        Assert.Equal(5, tick.PlayingCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void EveryPaidResultChimes(int level)
    {
        // Six levels, so that index 4 exists.
        using var game = GameplayFixture.Start(store => store.SetInt(GameConstants.SelectedLevel, level), levelCount: 6);
        var player = game.World.CreateObject("SoundPlayer");
        var sounds = player.Add<SoundAndMusicController>();
        sounds.reward = player.Add(new SoundSource { Clip = new SoundClip("chime", new float[44100 * 5]) });
        game.World.Step(1.0 / 60);

        game.Manager.LevelCompleted();
        game.World.Step(1.0 / 60);
        // Read before the second payment, to tell its chime from the first.
        var chimesAfterWin = sounds.reward.PlayingCount;
        game.Manager.GameCmpleteRewardGiven();

        Assert.Equal(1, chimesAfterWin);
        Assert.Equal(2, sounds.reward.PlayingCount);
        // The win and the game-complete reward together; the same total holds at each tested
        // level.
        Assert.Equal(600, game.World.Store.GetInt(GameConstants.TotalCoins));
    }
}
