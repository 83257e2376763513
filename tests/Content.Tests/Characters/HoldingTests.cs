/*
 * Tests two-handed holding: the hands must reach their targets while the body walks, and the hold
 * point must lie in front of the belly. Build places the character away from the origin and
 * turned, so the world-space hand checks also cover mixing up local and world coordinates.
 */
using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;

namespace NineMonths.Content.Tests.Characters;

public class HoldingTests
{
    private static (World World, Character Character) Build(CharacterLook look, float yawDegrees)
    {
        var (world, character) = TestCharacters.Make(look);
        character.Root.LocalPosition = new Vector3(3, 0, -2);
        character.Root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180);
        return (world, character);
    }

    [Theory]
    [InlineData("Her", 0)]
    [InlineData("Her", 200)]
    [InlineData("Partner", -35)]
    [InlineData("Courier", 90)]
    public void Both_hands_close_on_the_hold_point_while_walking(string who, float yaw)
    {
        // First throws when no look has this name, so the inline names must match the cast.
        var look = Cast.Everyone.First(candidate => candidate.Name == who);
        var (world, character) = Build(look, yaw);
        character.Player.Graph = CharacterGraphs.CarryingBoth();
        character.Player.Set("Speed", CharacterGraphs.WalkSpeed);
        // The walk animation moves the arms, so the poser has to bring the hands back to the
        // targets while it plays.
        HoldPoser.BothHands(character);

        world.StepFrames(45);

        var left = character.Skeleton[BodyBone.LeftHand];
        var right = character.Skeleton[BodyBone.RightHand];
        // Both positions are in world space, and the hand may be at most 5 mm off.
        Assert.True(Vector3.Distance(left.Position, character.LeftHandTarget.Position) < 0.005f, $"left hand {Vector3.Distance(left.Position, character.LeftHandTarget.Position):F3} m off");
        Assert.True(Vector3.Distance(right.Position, character.RightHandTarget.Position) < 0.005f, $"right hand {Vector3.Distance(right.Position, character.RightHandTarget.Position):F3} m off");
        // A dot above 0.999 means the two rotations differ by no more than about 5 degrees.
        Assert.True(Quaternion.Dot(right.Rotation, character.RightHandTarget.Rotation) > 0.999f);
    }

    [Fact]
    public void The_hold_point_is_in_front_of_the_body_at_belly_height()
    {
        var (_, character) = Build(Cast.PregnantWoman, 0);
        // Converting to the root's space removes the offset from Build, leaving Y as height above
        // the feet and Z as distance in front.
        var hold = character.Root.ToLocalPoint(character.BothHandsHold.Position);

        Assert.InRange(hold.Y, 0.9f, 1.2f);
        Assert.InRange(hold.Z, 0.25f, 0.5f);
    }
}
