/*
 * Checks three timed level steps: a doorbell with its cut scene, a parcel dialogue advanced line
 * by line, and a conversation that begins once the player is seated. Door, Delivery and Kitchen
 * each build one step under the first level object; Delivery and Kitchen keep theirs inactive
 * during the wiring, so that it wakes with its references in place. The tests call the trigger
 * methods directly and stop the clock just before and just after an expected moment. Results are
 * read from active flags, Stage and the "TotalCoins" entry, where 300 means one completion.
 */
using NineMonths.Engine.Animation;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Characters;
using NineMonths.Game.Levels;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Levels;

public class ParcelAndConversationTests
{
    /// <summary>
    /// Obj and Cam start hidden, so either one being active later is the work of the step.
    /// </summary>
    private static LevelHandlerReceveParcel Door(GameplayFixture game)
    {
        var door = game.Manager.LevelObjects[0].CreateChild("FrontDoor");
        door.Add<BoxCollider>().IsTrigger = true;
        var step = door.Add<LevelHandlerReceveParcel>();
        step.DoorBell = door.Add<SoundSource>();
        step.Obj = door.CreateChild("BellRinging");
        step.Obj.IsActive = false;
        step.Cam = door.CreateChild("DoorCam");
        step.Cam.IsActive = false;
        return step;
    }

    [Fact]
    public void TheBellRingsAtSevenAndAHalfSecondsWhereverSheIs()
    {
        using var game = GameplayFixture.Start();
        var step = Door(game);
        // OnEntered is not called here, so the bell depends on time alone. It must be silent at
        // 7.4 seconds and ringing by 7.55, while the door camera stays off.
        game.Run(7.4);
        Assert.False(step.Obj!.IsActive);
        game.Run(0.15);
        Assert.True(step.Obj.IsActive);
        Assert.False(step.Cam!.IsActive);
    }

    [Fact]
    public void AtTheDoorTheCutSceneCameraTakesOverOneAndAHalfSecondsLaterOnce()
    {
        using var game = GameplayFixture.Start();
        var step = Door(game);
        // A collider that is not the player's must not count as arriving.
        step.OnEntered(game.Manager.LevelObjects[0].CreateChild("Cat").Add<SphereCollider>());
        Assert.False(step.IsAtDoor);
        step.OnEntered(game.PlayerCollider);
        // The trigger goes off at the moment of arrival, so standing in the doorway cannot start
        // the scene again. The camera change is then bracketed between 1.4 and 1.55 seconds.
        Assert.False(step.Owner.Get<Collider>()!.IsEnabled);
        game.Run(1.4);
        Assert.False(step.Cam!.IsActive);
        Assert.True(game.Player.IsActive);
        game.Run(0.15);
        Assert.True(step.Cam.IsActive);
        Assert.False(game.Player.IsActive);
        Assert.False(game.Manager.MiniMap!.IsActive);
        Assert.True(game.Manager.BlackOut!.IsActive);
    }

    /// <summary>
    /// Returns the dialogue still inactive, so a test can record scene values before it sets
    /// Owner.IsActive. Speakers alternate, with the instructor on even lines and the player on odd
    /// ones. The clips count may be lower than lines, which leaves the later lines without a voice
    /// entry.
    /// </summary>
    private static LevelHandlerReceveParcelEnd Delivery(GameplayFixture game, int lines, int clips = 0)
    {
        var scene = game.Manager.LevelObjects[0].CreateChild("Delivery");
        scene.IsActive = false;
        var talk = scene.Add<LevelHandlerReceveParcelEnd>();
        talk.DialogText = scene.CreateChild("Line").Add<RichText>();
        talk.NextButton = scene.CreateChild("Next");
        talk.NextButton.Add<Image>();
        // A click and a direct NextButtonPressed call take the same path, so tests can use either,
        // even while the button is hidden.
        talk.NextButton.Add<Button>().Clicked.Add(talk.NextButtonPressed);
        talk.avatarImg = scene.CreateChild("Avatar").Add<Image>();
        talk.AvatarBgImg = scene.CreateChild("AvatarBack").Add<Image>();
        talk.InstructorSprite = Picture("Courier");
        talk.PlayerSprite = [Picture("Her 1"), Picture("Her 2")];
        talk.blueSprite = Picture("Blue next");
        // The camera object is the whole delivery scene, so switching Cam off at the end also
        // hides the dialogue.
        talk.Cam = scene;
        talk.audioSource = scene.Add<SoundSource>();
        talk.ParcelAnim = scene.CreateChild("Parcel").Add<MotionPlayer>();
        // Disabled at first, so that its being enabled marks the start of the hand-over.
        talk.ParcelAnim.IsEnabled = false;
        talk.ikLeft = scene.CreateChild("LeftHand").Add<IKControlLeft>();
        talk.ikRight = scene.CreateChild("RightHand").Add<IKControlRight>();
        for (var i = 0; i < lines; i++)
        {
            talk.conversation.Add($"Line {i}.");
            talk.isInstructor.Add(i % 2 == 0);
        }
        if (clips > 0)
        {
            talk.localizedAudioClips = [.. Enumerable.Range(0, clips).Select(i => new Engine.Localisation.LocalisedAssetReference<SoundClip>(new Dictionary<string, string> { ["en"] = $"voices/missing-line{i}.wav" }))];
        }
        return talk;
    }

    private static Sprite Picture(string name) => Sprite.Whole(Texture.Paint(2, 2, (_, _) => Color.White, name), name);

    [Fact]
    public void TheLinesAdvanceOnlyByNextWithTheirSpeakersAndTheHandOverEndsTheLevelOnce()
    {
        using var game = GameplayFixture.Start();
        var talk = Delivery(game, 5);
        talk.Owner.IsActive = true;
        game.Run(0.1);
        Assert.False(talk.NextButton!.IsActive);
        // The first line is still being typed and Next is hidden. Neither a click nor a direct
        // call may skip ahead, so index stays at 0.
        GameplayFixture.Click(talk.NextButton);
        talk.NextButtonPressed();
        Assert.Equal(0, talk.index);

        for (var line = 0; line < 5; line++)
        {
            game.Run(0.4);
            Assert.Equal($"Line {line}.", talk.DialogText!.Text);
            // Even lines compare the first seven letters, "Courier". Odd lines compare only the
            // first three, "Her", because either "Her 1" or "Her 2" may be shown.
            Assert.Equal(line % 2 == 0 ? "Courier" : "Her", talk.avatarImg!.Picture!.Name[..(line % 2 == 0 ? 7 : 3)]);
            Assert.True(talk.NextButton.IsActive);
            // Waiting three more seconds on a finished line must not move index; only the click
            // below does.
            game.Run(3);
            Assert.Equal(line, talk.index);
            GameplayFixture.Click(talk.NextButton);
        }
        Assert.True(talk.IsHandingOver);
        Assert.True(talk.ParcelAnim!.IsEnabled);
        // An extra press during the hand-over must not restart it. Counted from here, the hands
        // are free at 1.1 seconds and held by 1.3, and the coins arrive between 5.4 and 5.6.
        talk.NextButtonPressed();
        game.Run(1.1);
        Assert.False(talk.ikLeft!.ikActive);
        game.Run(0.2);
        Assert.True(talk.ikLeft.ikActive && talk.ikRight!.ikActive);
        game.Run(4.1);
        Assert.Equal(0, game.World.Store.GetInt("TotalCoins"));
        game.Run(0.2);
        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
        Assert.False(talk.Cam!.IsActive);
        // Six more seconds are longer than one whole hand-over, so a second one would have raised
        // the total above 300 by now.
        game.Run(6);
        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheBlueThemeGivesTheConversationItsBlueColoursAndOtherwiseTheScenesStay(int blue, bool expectBlue)
    {
        using var game = GameplayFixture.Start(store => store.SetInt("Blue", blue));
        var talk = Delivery(game, 1);
        // The scene's own colours are recorded while the dialogue is inactive, because the theme
        // is applied once it wakes. With "Blue" at 0 these recorded values must survive.
        var sceneText = talk.DialogText!.Color;
        var sceneBack = talk.AvatarBgImg!.Color;
        talk.Owner.IsActive = true;
        game.Run(0.05);
        Assert.Equal(expectBlue ? talk.BlueTextColor : sceneText, talk.DialogText.Color);
        Assert.Equal(expectBlue ? talk.blueBgColor : sceneBack, talk.AvatarBgImg.Color);
        Assert.Equal(expectBlue, ReferenceEquals(talk.blueSprite, talk.NextButton!.Get<Image>()!.Picture));
    }

    [Fact]
    public void LinesBeyondAShortVoiceListAreTypedWithoutVoice()
    {
        using var game = GameplayFixture.Start();
        var talk = Delivery(game, 3, clips: 1);
        talk.Owner.IsActive = true;
        for (var line = 0; line < 3; line++)
        {
            game.Run(0.4);
            Assert.Equal($"Line {line}.", talk.DialogText!.Text);
            GameplayFixture.Click(talk.NextButton);
        }
        Assert.True(talk.IsHandingOver);
        // Typed text alone would not reveal an error raised by reading past the voice list, so the
        // world's component errors are checked too.
        Assert.Empty(game.World.ComponentErrors);
    }

    /// <summary>
    /// Partner and PartnerMotion are both null when Kitchen is built without a partner.
    /// </summary>
    private sealed class Seat
    {
        public required LevelHandlerConversation Step { get; init; }
        public CharacterAIController? Partner { get; init; }
        public MotionPlayer? PartnerMotion { get; init; }
    }

    /// <summary>
    /// Everything is wired while the chair is inactive, and the chair is activated last in both
    /// branches. The step therefore wakes already knowing whether it has a partner, since AI is set
    /// before activation or not at all.
    /// </summary>
    private static Seat Kitchen(GameplayFixture game, bool withPartner, string text = "Morning!")
    {
        var level = game.Manager.LevelObjects[0];
        var chair = level.CreateChild("Chair");
        chair.IsActive = false;
        chair.Add<BoxCollider>().IsTrigger = true;
        var step = chair.Add<LevelHandlerConversation>();
        step.Objective = text;
        step.Cam = chair.CreateChild("Cam");
        step.SitPosition = chair.CreateChild("Seat");
        // A seat away from the origin makes the player's move onto it visible to the position
        // check.
        step.SitPosition.Position = new System.Numerics.Vector3(1, 0.5f, 2);
        step.CharacterPos = chair.CreateChild("CharacterPos");
        // The graph needs a "Sit" parameter, because the tests read that flag back from the
        // manager's CharacterAnimator.
        step.CharacterAnimator1 = new MotionGraphBuilder("Sitting").Bool("Sit").State("Sit", new ProceduralClip("Sit", 1, true, (_, _) => { })).Build();
        step.ItemToDeacivate = [level.CreateChild("Plate")];
        if (!withPartner)
        {
            chair.IsActive = true;
            return new Seat { Step = step };
        }
        var partner = level.CreateChild("Partner");
        partner.Add<NavigationAgent>();
        var ai = partner.Add<CharacterAIController>();
        // The step is given only the AI. The motion player sits on a child object and goes back to
        // the test, which raises its "Sit" flag by hand.
        var motion = partner.CreateChild("Model").Add<MotionPlayer>();
        step.AI = ai;
        chair.IsActive = true;
        return new Seat { Step = step, Partner = ai, PartnerMotion = motion };
    }

    [Fact]
    public void WithoutAPartnerTheCutSceneStartsTwoAndAHalfSecondsAfterSheFirstSitsOnce()
    {
        using var game = GameplayFixture.Start();
        var seat = Kitchen(game, withPartner: false);
        game.Run(0.05);
        // Another collider staying in the volume must not seat the player.
        seat.Step.OnStaying(game.Manager.LevelObjects[0].CreateChild("Cat").Add<SphereCollider>());
        Assert.False(seat.Step.IsSeated);

        seat.Step.OnEntered(game.PlayerCollider);
        Assert.True(seat.Step.IsSeated);
        Assert.Equal(seat.Step.SitPosition!.Position, game.Player.Position);
        Assert.False(seat.Step.ItemToDeacivate[0].IsActive);
        Assert.True(game.Manager.CharacterAnimator!.Parameters.Bool("Sit"));
        game.Run(1);
        // A repeated trigger one second in must not restart the delay. The scene is waiting at 2.4
        // seconds and playing at 2.55, whereas a restart would have pushed it to about 3.5.
        seat.Step.OnStaying(game.PlayerCollider);
        game.Run(1.4);
        Assert.Equal(CutSceneStage.Waiting, seat.Step.Stage);
        game.Run(0.15);
        Assert.Equal(CutSceneStage.Playing, seat.Step.Stage);
        Assert.True(seat.Step.Cam!.IsActive);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(12)]
    [InlineData(75)]
    public void SheStaysSeatedWaitingForThePartnerHoweverLongHeTakes(double partnerSeconds)
    {
        using var game = GameplayFixture.Start();
        var seat = Kitchen(game, withPartner: true);
        game.Run(0.05);
        var steps = 0.0;
        // Quarter-second rounds repeat the trigger call as a player who stays put would: 0.5 gives
        // 2 rounds, 12 gives 48 and 75 gives 300. In each of them she must stay seated without the
        // scene starting.
        while (steps < partnerSeconds)
        {
            seat.Step.OnStaying(game.PlayerCollider);
            game.Run(0.25);
            steps += 0.25;
            Assert.Equal(CutSceneStage.Waiting, seat.Step.Stage);
            Assert.True(seat.Step.IsSeated);
        }
        seat.Partner!.isReached = true;
        seat.Step.OnStaying(game.PlayerCollider);
        // Arriving is not enough. A full second after isReached the scene still waits, because the
        // partner is not sitting yet.
        game.Run(1);
        Assert.Equal(CutSceneStage.Waiting, seat.Step.Stage);
        seat.PartnerMotion!.Set("Sit", true);
        // The step notices the sitting partner on this call and switches its trigger off. The
        // delay of about 2.5 seconds counts from here, not from when she sat down.
        seat.Step.OnStaying(game.PlayerCollider);
        Assert.False(seat.Step.Owner.Get<Collider>()!.IsEnabled);
        game.Run(2.4);
        Assert.Equal(CutSceneStage.Waiting, seat.Step.Stage);
        game.Run(0.15);
        Assert.Equal(CutSceneStage.Playing, seat.Step.Stage);
    }

    [Fact]
    public void TheConversationIsTypedWithTheTypingSoundThenTheContinueButtonGivesHerBackAndShowsTheNextStep()
    {
        using var game = GameplayFixture.Start();
        var seat = Kitchen(game, withPartner: false, text: "Good morning, love.");
        var next = game.Manager.LevelObjects[0].CreateChild("Sink");
        next.IsActive = false;
        seat.Step.NextPoint = next;
        game.Manager.typingSound = game.Manager.Owner.Add<SoundSource>();
        // The old text has 23 characters, so if it were left in place it would fail the length
        // check made during typing.
        game.Manager.ObjectiveText!.Text = "Sit down for breakfast.";
        game.Run(0.05);
        seat.Step.OnEntered(game.PlayerCollider);
        // This passes the 2.5 second sitting delay by 0.1, so typing has only just begun.
        game.Run(2.6);
        Assert.True(game.Manager.StoryObj!.IsActive);
        game.Run(0.3);
        // The line has 19 characters, so a length from 3 to 18 means that typing is under way but
        // not finished.
        Assert.InRange(game.Manager.ObjectiveText!.Text.Length, 3, 18);
        game.Run(0.5);
        Assert.Equal("Good morning, love.", game.Manager.ObjectiveText.Text);
        Assert.True(game.Manager.skipButton!.IsActive);
        Assert.Equal(CutSceneStage.AwaitingContinue, seat.Step.Stage);

        GameplayFixture.Click(game.Manager.skipButton);
        // The second click must change nothing: the next step is still hidden 0.3 seconds later
        // and visible by 0.45. No coins are paid, because NextPoint leads on to another step.
        GameplayFixture.Click(game.Manager.skipButton);
        game.Run(0.3);
        Assert.False(next.IsActive);
        game.Run(0.15);
        Assert.True(next.IsActive);
        Assert.False(seat.Step.Owner.IsActive);
        Assert.Equal("", game.Manager.ObjectiveText.Text);
        Assert.False(game.Manager.CharacterAnimator!.Parameters.Bool("Sit"));
        Assert.True(game.Manager.CharacterCanvas!.IsActive);
        Assert.Equal(0, game.World.Store.GetInt("TotalCoins"));
    }

    [Fact]
    public void AnEmptyConversationShowsNoTextAndWaitsForTheSceneToEndIt()
    {
        using var game = GameplayFixture.Start();
        var seat = Kitchen(game, withPartner: false, text: "");
        game.Run(0.05);
        seat.Step.OnEntered(game.PlayerCollider);
        // The scene starts after about 2.5 seconds, which leaves some 3.5 in which an automatic
        // end could show. None may come, since there is no text and so no continue click.
        game.Run(6);
        Assert.Equal(CutSceneStage.Playing, seat.Step.Stage);
        Assert.False(game.Manager.StoryObj!.IsActive);
        Assert.Equal(0, game.World.Store.GetInt("TotalCoins"));
        // This call stands in for the scene's own ending. With no NextPoint it completes the
        // level.
        seat.Step.AnimationComplete();
        game.Run(0.1);
        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
    }
}
