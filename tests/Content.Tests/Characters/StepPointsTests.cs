/*
 * Checks the footstep events in the locomotion clips: a walking pass needs two, half a pass apart,
 * and the idle clip none.
 */
using NineMonths.Content.Characters.Motions;
using NineMonths.Engine.Animation;
using NineMonths.Game.Sound;

namespace NineMonths.Content.Tests.Characters;

public class StepPointsTests
{
    public static TheoryData<string, PoseClip, int> Clips => new()
    {
        { "walk", LocomotionClips.Walk(), 2 },
        { "run", LocomotionClips.Run(), 2 },
        { "carry", LocomotionClips.CarryWalk(), 2 },
        { "carry right", LocomotionClips.CarryWalkRight(), 2 },
        { "pram", LocomotionClips.PushPram(), 2 },
        { "idle", LocomotionClips.Idle(), 0 },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void EachPassOfAWalkSetsBothFeetDownOnceAndStandingSetsNone(string name, PoseClip clip, int steps)
    {
        // Dividing by the clip's length turns seconds into a share of the pass, so clips of any
        // length meet one rule. Steps at 0.3 s and 0.9 s of a 1.2 s clip become 0.25 and 0.75.
        var points = clip.Events.Where(e => e.Name == Footsteps.StepEvent).Select(e => e.Seconds / clip.LengthSeconds).Order().ToList();

        Assert.True(steps == points.Count, $"the {name} clip has {points.Count} step points");
        if (steps == 2)
        {
            Assert.Equal(0.5, points[1] - points[0], 6);
        }
    }
}
