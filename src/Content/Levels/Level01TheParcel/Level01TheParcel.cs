/*
 * Builds one step at the front door and the cut-scene it leads to. Build puts the step's volume,
 * doorbell and hidden guide in place and hands the inactive scene to the step as its Cam.
 * DoorScene then works in a fixed order: the two people are placed, the parcel's path is measured
 * between their hands, and the conversation takes the finished parcel for its hand grips. The
 * scene object is shared by the opening step and the closing talk, which both hold it as Cam.
 */
using System.Numerics;
using NineMonths.Content.Audio;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Characters.Portraits;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Characters;
using NineMonths.Game.Levels;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 1, "The parcel": the doorbell rings a few seconds in; at the front door the view goes outside to the courier,
/// the two talk in five lines with their pictures, the parcel is handed over into her arms and the level completes.
/// </summary>
public sealed class Level01TheParcel : ILevelHome
{
    private const float G = HomePlan.GroundFloor;

    /// <summary>Where she stands in the doorway during the cut-scene, and where the courier stands on the step.</summary>
    private static readonly TownPlace HerAtTheDoor = new("HerAtTheDoor", new(-54.75f, G, -62.45f), 90f);

    /// <summary>
    /// Both places share z -62.45 and lie 1.2 m apart along x (-54.75 and -53.55), turned 90 and
    /// -90 degrees so the two face each other. The parcel's path is measured from these placements,
    /// so moving either person also changes the hand-over.
    /// </summary>
    private static readonly TownPlace CourierOnTheStep = new("CourierOnTheStep", new(-53.55f, 0.04f, -62.45f), -90f);

    public LevelPlan Plan { get; } = new(1, "The parcel", 90, true, TownLayout.LivingRoomStart, "Someone is at the door: receive the parcel.", true);

    /// <summary>The delivery conversation: (courier speaks, table key, English).</summary>
    public static readonly (bool Courier, string Key, string English)[] Lines =
    [
        (true, "L01_COURIER_1", "Good morning! I have a parcel for you."),
        (false, "L01_HER_1", "Oh, lovely! That must be the baby clothes I ordered."),
        (true, "L01_COURIER_2", "It's a little heavy. Mind your back!"),
        (false, "L01_HER_2", "Don't worry, I'll hold it with both hands."),
        (true, "L01_COURIER_3", "Here you are. Congratulations, and have a lovely day!"),
    ];

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        var volume = LevelSteps.Volume(kit.Root, "FrontDoor", TownLayout.FrontDoor, new Vector3(1.4f, 2f, 1.4f));
        var step = volume.Add<LevelHandlerReceveParcel>();
        // The bell's source sits on the volume, not on the guide, because the guide starts
        // inactive and the bell has to be heard on its own.
        step.DoorBell = volume.Add(new SoundSource { Clip = GameSounds.Get(GameSounds.Doorbell), Volume = 0.9f });
        var guide = volume.CreateChild("Guide");
        guide.IsActive = false;
        StepMarker.Add(guide, new Vector3(1.2f, 0.04f, 1.2f));
        PathGuide.Add(guide, new(-59.4f, G, -60.6f), new(-60f, G, -61.7f), new(-58.6f, G, -62.5f), new(-57.2f, G, -62.5f), new(-55.9f, G, -62.5f));
        step.Obj = guide;
        step.Cam = DoorScene(kit);
    }

    // The cut-scene at the open front door: the camera in the hallway, her in the doorway, the courier on the step
    // with the parcel, and the conversation that starts as soon as the scene is shown.
    private static SceneObject DoorScene(LevelKit kit)
    {
        var scene = kit.Root.CreateChild("DoorScene");
        // The people, the parcel and the conversation holder are children of this object, so its
        // one flag keeps them hidden together until the scene is shown.
        scene.IsActive = false;
        // The camera's own flag is switched on, which leaves the inactive scene above it as what
        // holds it back; showing the scene then brings the view with it.
        kit.CutSceneCamera(scene, "Cam", new Vector3(-56.3f, G + 1.75f, -61.35f), new Vector3(-54.1f, G + 1.15f, -62.55f), 48f).IsActive = true;
        scene.Add<SwingsOpenWhileShown>().Door = kit.Town.Door(TownLayout.DoorNames.Front);
        var her = Person(scene, "Her", Cast.PregnantWoman, kit.Player.BodyMaterial, HerAtTheDoor);
        her.Player.Graph = CharacterGraphs.Playing(LocomotionClips.Idle());
        var courier = Person(scene, "Courier", Cast.Courier, null, CourierOnTheStep);
        courier.Player.Graph = CharacterGraphs.Courier();
        var parcel = Parcel(scene, courier, her);
        // This must follow Parcel, since it looks up the grips by name among the parcel's
        // children.
        var talk = Conversation(kit, scene, her, parcel);
        talk.ParcelAnim = parcel.Get<MotionPlayer>();
        return scene;
    }

    /// <summary>
    /// Places the person before returning, so a caller can read world positions such as
    /// BothHandsHold straight away. The body material is passed on to the factory: hers is the
    /// player's own, the courier's is null.
    /// </summary>
    private static Character Person(SceneObject scene, string name, CharacterLook look, Material? body, TownPlace place)
    {
        var person = CharacterFactory.Create(scene.CreateChild(name), look, body);
        person.Root.SetWorldPlacement(place.Position, place.Rotation);
        return person;
    }

    // A cardboard box in the courier's hands; its hand-over clip carries it into hers, and grips on its sides are
    // where her hands close on it.
    private static SceneObject Parcel(SceneObject scene, Character courier, Character her)
    {
        // Both ends are read here once, as world positions; a person moved after this point would
        // no longer match the parcel's path.
        var from = courier.BothHandsHold.Position;
        var to = her.BothHandsHold.Position;
        var parcel = scene.CreateChild("Parcel");
        parcel.Position = from;
        var box = parcel.CreateChild("Box");
        box.Add(new MeshRenderer { Mesh = MeshShapes.Box(new Vector3(0.34f, 0.26f, 0.42f)), SharedMaterial = new Material(name: "Parcel") { Color = Color.FromHex("#C89B62") } });
        var tape = box.CreateChild("Tape");
        // The box is 0.26 high, so its top is at 0.13. Centred at 0.131 and 0.005 thick, the tape
        // rises to 0.1335 and its face does not coincide with the cardboard's.
        tape.LocalPosition = new Vector3(0, 0.131f, 0);
        tape.Add(new MeshRenderer { Mesh = MeshShapes.Box(new Vector3(0.35f, 0.005f, 0.07f)), SharedMaterial = new Material(name: "Parcel tape") { Color = Color.FromHex("#E9E1CF") } });
        // Conversation finds the grips by these exact names. They hang on the parcel, 0.2 either
        // way along Z, just inside the box's ends at 0.21, and so travel with it.
        foreach (var (name, side) in new[] { ("LeftGrip", 1f), ("RightGrip", -1f) })
        {
            var grip = parcel.CreateChild(name);
            grip.LocalPosition = new Vector3(0, 0, side * 0.2f);
        }
        var carry = to - from;
        var handOver = new ProceduralClip("ParcelHandOver", 2.6, false, (phase, pose) =>
        {
            // The parcel rests until phase 0.15 and arrives at 0.75, then stays put because t is
            // clamped. The cubic below eases both ends: at phase 0.45 t is 0.5, giving 0.25 * 2 =
            // 0.5, exactly half the way.
            var t = Math.Clamp((phase - 0.15f) / 0.6f, 0, 1);
            pose.Shift("", carry * (t * t * (3 - (2 * t))));
        }).WithEvent(0, nameof(ParcelHandOver.HandOverStarts));
        var player = parcel.Add<MotionPlayer>();
        player.Graph = new MotionGraphBuilder("ParcelHandOver").State("HandOver", handOver).Build();
        // Starts disabled so that the parcel stays in the courier's hands during the talk; the
        // talk receives this player as ParcelAnim.
        player.IsEnabled = false;
        var hand = parcel.Add<ParcelHandOver>();
        hand.Courier = courier.Player;
        hand.Her = her.Player;
        hand.Receiving = CharacterGraphs.ReceivingParcel();
        return parcel;
    }

    /// <summary>
    /// Fills the panel's layout itself instead of using ConversationPanel.Build, because the
    /// controller here is the level's own closing step and not a StoryController.
    /// </summary>
    private static LevelHandlerReceveParcelEnd Conversation(LevelKit kit, SceneObject scene, Character her, SceneObject parcel)
    {
        var parts = ConversationPanel.Layout(kit, "ParcelTalk");
        var holder = scene.CreateChild("Conversation");
        // The panel lives under the gameplay canvas, outside the scene, so the scene's flag does
        // not reach it; this component on a child of the scene ties the two together.
        holder.Add<ShowsWithView>().Shown = parts.Panel;
        var talk = holder.Add<LevelHandlerReceveParcelEnd>();
        talk.DialogText = parts.Line;
        talk.avatarImg = parts.Avatar;
        talk.AvatarBgImg = parts.AvatarBack;
        talk.NextButton = parts.Next.Owner;
        talk.InstructorSprite = Portraits.Of("Courier");
        talk.PlayerSprite = ConversationPanel.HerPictures();
        talk.Cam = scene;
        foreach (var (courierSpeaks, key, english) in Lines)
        {
            // The three lists run in parallel: entry i of each belongs to the same line, so add to
            // all of them together.
            talk.isInstructor.Add(courierSpeaks);
            talk.conversation.Add(english);
            talk.localizedConversation.Add(LevelKit.Text(key));
        }
        parts.Next.Clicked.Add(talk.NextButtonPressed);
        // The hand controls go on her model and aim at the moving grips, so her hands follow the
        // parcel instead of a fixed point.
        var left = her.Model.Add<IKControlLeft>();
        left.leftHandObj = parcel.FindChild("LeftGrip");
        var right = her.Model.Add<IKControlRight>();
        right.rightHandObj = parcel.FindChild("RightGrip");
        talk.ikLeft = left;
        talk.ikRight = right;
        return talk;
    }
}
