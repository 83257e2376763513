/*
 * Tests the help pages, the objective screen that follows them and the typed intro lines. Help and
 * Intro build their controllers on an inactive holder, fill in the fields and then activate it;
 * Help also runs a few frames so the controller has already reacted when it returns. The tests
 * then drive the screens by their button methods and watch the game timer to see whether the clock
 * is held.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Story;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Story;

public class HelpAndIntroTextTests
{
    private static HelpController Help(GameplayFixture game)
    {
        var main = game.Manager.LevelObjects[0].CreateChild("Help");
        // Starts hidden, so a visible help screen is the controller's doing.
        main.IsActive = false;
        var holder = game.Manager.LevelObjects[0].CreateChild("HelpRules");
        holder.IsActive = false;
        var help = holder.Add<HelpController>();
        help.helpScreenMainGO = main;
        help.helpScreens = [.. Enumerable.Range(0, 3).Select(i => main.CreateChild($"Page{i}"))];
        holder.IsActive = true;
        game.Run(0.05);
        return help;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void HelpShowsOnlyOnTheFirstLevelWithTheClockHeld(int level, bool shown)
    {
        using var game = GameplayFixture.Start(store => store.SetInt("SelectedLevel", level));
        var help = Help(game);
        // Read after Help has run its frames. Over the next 2 s an exactly equal time means the
        // clock was held.
        var before = game.Timer.CurrentTime;
        game.Run(2);

        Assert.Equal(shown, game.IsShown(help.helpScreenMainGO));
        Assert.Equal(shown, game.IsShown(help.helpScreens[0]));
        Assert.Equal(shown, game.Timer.CurrentTime == before);
    }

    [Fact]
    public void PagesTurnThenClosingOpensTheObjectiveAndClosingThatStartsTheClock()
    {
        using var game = GameplayFixture.Start();
        var help = Help(game);
        help.ShowNextHelpScreen();
        Assert.Equal([false, true, false], help.helpScreens.Select(p => p.IsActive));
        // Turns to the third and last page, from which the skip press closes the help.
        help.ShowNextHelpScreen();
        help.SkipButtonPressed();
        Assert.False(help.helpScreenMainGO!.IsActive);
        // Not yet open after 0.9 s but open after 1.1 s, so the objective follows the closing by
        // about a second.
        game.Run(0.9);
        Assert.False(game.IsShown(game.Screens.levelObjectiveScreen));
        game.Run(0.2);
        Assert.True(game.IsShown(game.Screens.levelObjectiveScreen));
        // The clock must stay held while the objective is open, until its OK button is pressed.
        var held = game.Timer.CurrentTime;
        game.Run(1);
        Assert.Equal(held, game.Timer.CurrentTime);

        game.Screens.LevelObjectiveOKButtonPressed();
        game.Run(1);
        Assert.True(game.Timer.CurrentTime < held);
    }

    private static StartingAnimationController Intro(GameplayFixture game)
    {
        var holder = game.Manager.LevelObjects[0].CreateChild("IntroText");
        holder.IsActive = false;
        var intro = holder.Add<StartingAnimationController>();
        intro.Texts = ["Nine.", "Months."];
        intro.StoryText = holder.CreateChild("Text").Add<PlainText>();
        intro.SkipButton = holder.CreateChild("Skip");
        // Gives the skip object something for GameplayFixture.Click to press.
        intro.SkipButton.Add<Button>();
        holder.IsActive = true;
        return intro;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheSkipButtonShowsFromTheSecondIntroOn(bool seenBefore, bool shown)
    {
        using var game = GameplayFixture.Start(store =>
        {
            if (seenBefore)
            {
                // StartAnim at 1 marks the intro as already seen; left unset, the skip button
                // stays hidden.
                store.SetInt("StartAnim", 1);
            }
        });
        var intro = Intro(game);
        game.Run(0.05);
        Assert.Equal(shown, intro.SkipButton!.IsActive);
    }

    [Fact]
    public void IntroLinesFollowOneAnotherASecondApartAndTheLastStays()
    {
        // Marked as seen so that the skip button is available for the click at the end.
        using var game = GameplayFixture.Start(store => store.SetInt("StartAnim", 1));
        var intro = Intro(game);
        // Samples fall at 0.4, 1.2, 1.8 and 4.8 s. The first line is complete by 0.4 and still up
        // at 1.2; the second is complete by 1.8 and is not cleared afterwards.
        game.Run(0.4);
        Assert.Equal("Nine.", intro.StoryText!.Text);
        game.Run(0.8);
        Assert.Equal("Nine.", intro.StoryText.Text);
        game.Run(0.6);
        Assert.Equal("Months.", intro.StoryText.Text);
        game.Run(3);
        Assert.Equal("Months.", intro.StoryText.Text);

        GameplayFixture.Click(intro.SkipButton);
        // Skipping the intro is what sets the game clock running.
        Assert.True(game.Timer.isRunning);
    }
}
