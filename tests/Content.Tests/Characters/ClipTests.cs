/*
 * Plays single clips on a character and measures where the feet and the hand end up. Each test
 * wraps a clip in a one-clip graph with CharacterGraphs.Playing, steps the world and reads bone
 * positions in world space. The floor test takes its cases from the OnTheFloor table, while the
 * mouth test names its clips inline.
 */
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;

namespace NineMonths.Content.Tests.Characters;

public class ClipTests
{
    // Clips in which the character stands or moves on the floor; their feet must meet it.
    private static readonly Dictionary<string, Func<PoseClip>> OnTheFloor = new()
    {
        ["Idle"] = LocomotionClips.Idle,
        ["Walk"] = LocomotionClips.Walk,
        ["Run"] = LocomotionClips.Run,
        ["CarryWalk"] = LocomotionClips.CarryWalk,
        ["PushPram"] = LocomotionClips.PushPram,
        ["HoldBoth"] = LocomotionClips.HoldBoth,
        ["TreadmillStand"] = LocomotionClips.TreadmillStand,
        ["Talk"] = ActivityClips.Talk,
        ["BrushTeeth"] = ActivityClips.BrushTeeth,
        ["ReceiveParcel"] = ActivityClips.ReceiveParcel,
        ["Sit"] = RestClips.Sit,
        ["Eat"] = RestClips.Eat,
        ["YogaTree"] = SportClips.YogaTree,
        ["YogaSideStretch"] = SportClips.YogaSideStretch,
    };

    /// <summary>
    /// Cases come from the table's keys, so adding a clip to OnTheFloor also adds its test.
    /// </summary>
    public static TheoryData<string> FloorClips()
    {
        var names = new TheoryData<string>();
        foreach (var name in OnTheFloor.Keys)
        {
            names.Add(name);
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(FloorClips))]
    public void The_lowest_foot_meets_the_floor_through_the_clip(string clipName)
    {
        var (world, character) = TestCharacters.Make(Cast.PregnantWoman);
        character.Player.Graph = CharacterGraphs.Playing(OnTheFloor[clipName]());
        // The extreme starting values make the first frame set both results.
        var lowest = float.MaxValue;
        var highestLowFoot = float.MinValue;
        for (var frame = 0; frame < 240; frame++)
        {
            world.StepFrames(1);
            // Only the lower foot counts in each frame: with feet at 0.07 and 0.30 the value is
            // 0.07, so a lifted leg in a step or yoga pose is allowed.
            var low = Math.Min(character.Skeleton[BodyBone.LeftFoot].Position.Y, character.Skeleton[BodyBone.RightFoot].Position.Y);
            lowest = Math.Min(lowest, low);
            highestLowFoot = Math.Max(highestLowFoot, low);
        }

        // The ankle sits about 7 cm above the sole; a run leaves the floor for a moment.
        Assert.InRange(lowest, 0.02f, 0.11f);
        // This bounds the worst frame: both feet at 0.20 in mid-run pass, both at 0.25 fail.
        Assert.InRange(highestLowFoot, 0.02f, 0.22f);
    }

    /// <summary>
    /// The phase is a fraction of the clip's length, picking the moment the hand should be at the
    /// mouth: 0.4 of a 5 s clip is 2 s.
    /// </summary>
    [Theory]
    [InlineData("BrushTeeth", 0.3f)]
    [InlineData("Eat", 0.4f)]
    public void The_hand_comes_to_the_mouth(string clipName, float phase)
    {
        // Any name other than BrushTeeth selects Eat, so a row for a third clip needs its own
        // branch.
        var clip = clipName == "BrushTeeth" ? ActivityClips.BrushTeeth() : RestClips.Eat();
        var (world, character) = TestCharacters.Make(Cast.PregnantWoman);
        character.Player.Graph = CharacterGraphs.Playing(clip);
        world.StepFor(phase * clip.LengthSeconds);

        var head = character.Skeleton[BodyBone.Head];
        // The offset is in the head's own space, 6 cm up and 12 cm forward, so the mouth follows
        // when the head tilts.
        var mouth = head.ToWorldPoint(new System.Numerics.Vector3(0, 0.06f, 0.12f));
        var hand = character.RightHandAnchor.Position;
        Assert.True(System.Numerics.Vector3.Distance(hand, mouth) < 0.12f, $"the hand is {System.Numerics.Vector3.Distance(hand, mouth):F2} m from the mouth, at {character.Skeleton[BodyBone.Chest].ToLocalPoint(hand)} from the chest, mouth {character.Skeleton[BodyBone.Chest].ToLocalPoint(mouth)}");
    }
}
