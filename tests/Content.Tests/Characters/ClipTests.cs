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
        var lowest = float.MaxValue;
        var highestLowFoot = float.MinValue;
        for (var frame = 0; frame < 240; frame++)
        {
            world.StepFrames(1);
            var low = Math.Min(character.Skeleton[BodyBone.LeftFoot].Position.Y, character.Skeleton[BodyBone.RightFoot].Position.Y);
            lowest = Math.Min(lowest, low);
            highestLowFoot = Math.Max(highestLowFoot, low);
        }

        // The ankle sits about 7 cm above the sole; a run leaves the floor for a moment.
        Assert.InRange(lowest, 0.02f, 0.11f);
        Assert.InRange(highestLowFoot, 0.02f, 0.22f);
    }
}
