/*
 * Tests a story conversation from its first typed line to what follows the last. Conversation
 * builds a four-line panel with alternating speakers and activates it once wired. Tests then run
 * frames to let a line type, or call NextButtonPressed to move on, and check text, pictures and
 * colours. The end has two branches: without a next point the level completes after a delay, and
 * with one that object is shown and the player regains control.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Story;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Story;

public class StoryControllerTests
{
    private static StoryController Conversation(GameplayFixture game, SceneObject? nextPoint = null)
    {
        var panel = game.Manager.LevelObjects[0].CreateChild("Conversation");
        panel.IsActive = false;
        var story = panel.Add<StoryController>();
        story.DialogText = panel.CreateChild("Line").Add<RichText>();
        story.avatarImg = panel.CreateChild("Avatar").Add<Image>();
        story.AvatarBgImg = panel.CreateChild("AvatarBack").Add<Image>();
        story.NextButton = panel.CreateChild("Next");
        story.NextButton.Add<Image>();
        story.conversation = ["Hello there.", "Hi!", "Ready?", "Yes."];
        // Runs parallel to conversation, so both need the same length; true gives the line to the
        // instructor.
        story.isInstructor = [true, false, true, false];
        story.InstructorSprite = Sprite.Whole(Texture.Solid(Color.White));
        // Four separate sprites of the same look, told apart by reference.
        story.PlayerSprite = [.. Enumerable.Range(0, 4).Select(_ => Sprite.Whole(Texture.Solid(Color.Black)))];
        story.blueSprite = Sprite.Whole(Texture.Solid(Color.FromHex("#2F6FD0")));
        story.NextPoint = nextPoint;
        // The panel is the story's own object, so closing it also deactivates the controller.
        story.Panel = panel;
        panel.IsActive = true;
        return story;
    }

    [Theory]
    [InlineData(0, "#2F6FD0", true)]
    [InlineData(1, "#FBCDEC", false)]
    public void TextColourFollowsTheBlueKey(int blue, string colour, bool blueButton)
    {
        using var game = GameplayFixture.Start(store => store.SetInt("Blue", blue));
        var story = Conversation(game);
        game.Run(0.05);

        Assert.Equal(Color.FromHex(colour), story.DialogText!.Color);
        // Compares references, so with Blue at 0 the button must not carry the blue sprite.
        Assert.Equal(blueButton, ReferenceEquals(story.blueSprite, story.NextButton!.Get<Image>()!.Picture));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), story.AvatarBgImg!.Color);
    }

    [Fact]
    public void LinesTypeThenWaitForNextWithTheSpeakersPicture()
    {
        using var game = GameplayFixture.Start();
        var story = Conversation(game);
        game.Run(0.05);
        Assert.Same(story.InstructorSprite, story.avatarImg!.Picture);
        // Next is hidden while the line is typing and returns when the line is complete.
        Assert.False(story.NextButton!.IsActive);
        game.Run(1);
        Assert.Equal("Hello there.", story.DialogText!.Text);
        Assert.True(story.NextButton.IsActive);

        story.NextButtonPressed();
        // Her picture is drawn from the four, so the test asks for membership and not for a
        // particular one.
        Assert.Contains(story.avatarImg.Picture, story.PlayerSprite);
        // The first letter is there as soon as the press returns, before another frame runs.
        Assert.Equal("H", story.DialogText.Text);
        game.Run(0.5);
        Assert.Equal("Hi!", story.DialogText.Text);
    }

    [Fact]
    public void HerPictureIsDrawnAfreshEachTimeSheSpeaks()
    {
        using var game = GameplayFixture.Start();
        var story = Conversation(game);
        // Both arrays are replaced together, before the first frame, to make forty lines of hers.
        story.conversation = [.. Enumerable.Repeat("Mm.", 40)];
        story.isInstructor = [.. Enumerable.Repeat(false, 40)];
        game.Run(0.05);
        var pictures = new HashSet<Sprite?>();
        // Stops at 39 presses, which reach the fortieth line without ending the conversation.
        for (var i = 0; i < 39; i++)
        {
            pictures.Add(story.avatarImg!.Picture);
            story.NextButtonPressed();
        }
        Assert.True(pictures.Count > 1, "every one of her lines showed the same picture");
        Assert.All(pictures, p => Assert.Contains(p, story.PlayerSprite));
    }

    [Fact]
    public void WithoutANextPointTheLevelCompletesAfterTheLastLine()
    {
        using var game = GameplayFixture.Start();
        var story = Conversation(game);
        game.Run(0.05);
        // Three presses move through lines two to four and the fourth ends the conversation; lines
        // need not finish typing first.
        for (var i = 0; i < 4; i++)
        {
            story.NextButtonPressed();
        }
        Assert.False(story.Panel!.IsActive);
        // Unpaid at 3.1 s and paid at 3.3 s, so completion comes between the two.
        game.Run(3.1);
        Assert.Equal(0, game.World.Store.GetInt("TotalCoins"));
        game.Run(0.2);
        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
    }

    [Fact]
    public void WithANextPointTheNextStepShowsAndControlsComeBack()
    {
        using var game = GameplayFixture.Start();
        var next = game.Manager.LevelObjects[0].CreateChild("Treadmill");
        next.IsActive = false;
        var story = Conversation(game, next);
        // Switched off beforehand so that the check below sees the story switch it back on.
        game.Player.Get<NineMonths.Game.ThirdPersonController.ThirdPersonCharacter>()!.IsEnabled = false;
        game.Run(0.05);
        for (var i = 0; i < 4; i++)
        {
            story.NextButtonPressed();
        }
        Assert.True(next.IsActive);
        Assert.True(game.Player.Get<NineMonths.Game.ThirdPersonController.ThirdPersonCharacter>()!.IsEnabled);
        Assert.True(game.IsShown(game.Manager.CharacterCanvas));
        // Four seconds is past the 3.3 s by which the other branch has paid, so zero coins means
        // the level did not complete.
        game.Run(4);
        Assert.Equal(0, game.World.Store.GetInt("TotalCoins"));
    }
}
