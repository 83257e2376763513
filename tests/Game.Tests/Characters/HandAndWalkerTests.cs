/*
 * Tests how the hand components pose a model's hands and how two switch components replace the
 * player's model. The hand tests use a bare world from Model, step once so that the component has
 * started, then call PoseHands directly and read the player's Hands. The switch tests use a
 * GameplayFixture, fill in the manager's spare character and add the switch component, whose
 * effect is read from the manager at once.
 */
using System.Numerics;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Game.Characters;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Characters;

public class HandAndWalkerTests
{
    /// <summary>
    /// The caller must dispose the returned world. The target is placed away from the origin, so a
    /// hand or look position copied from it cannot be mistaken for a default.
    /// </summary>
    private static (World World, MotionPlayer Player, SceneObject Target) Model()
    {
        var world = new World();
        world.Scenes.Registry.Register("Room", _ => { });
        world.Scenes.Open("Room");
        world.Step(1.0 / 60);
        var model = world.Scenes.ActiveScene!.CreateObject("Model");
        var player = model.Add<MotionPlayer>();
        var target = world.Scenes.ActiveScene.CreateObject("Target");
        target.Position = new Vector3(0.3f, 1.2f, 0.4f);
        return (world, player, target);
    }

    /// <summary>
    /// The flags are given as both, right, left, but the expectations as left, right. BothHands
    /// wins over the single flags: the second row also sets left, and both hands are still posed.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, true)]
    [InlineData(true, false, true, true, true)]
    [InlineData(false, true, false, false, true)]
    [InlineData(false, false, true, true, false)]
    [InlineData(false, false, false, false, false)]
    public void IKControlPosesTheHandsItsFlagsName(bool both, bool right, bool left, bool leftPosed, bool rightPosed)
    {
        var (world, player, target) = Model();
        using (world)
        {
            var ik = player.Owner.Add<IKControl>();
            ik.BothHands = both;
            ik.isRightHand = right;
            ik.isLeftHand = left;
            ik.HandObj = target;
            ik.ikActive = true;
            // One step before posing lets the added component start with its fields already set.
            world.Step(1.0 / 60);
            ik.PoseHands(player);

            Assert.Equal(leftPosed, player.Hands.Left.IsActive);
            Assert.Equal(rightPosed, player.Hands.Right.IsActive);
            if (rightPosed)
            {
                Assert.Equal(target.Position, player.Hands.Right.Position);
            }
        }
    }

    /// <summary>
    /// Both hands are posed first, so the second call shows what switching off changes: the right
    /// hand is released, while the left stays active as it was last posed.
    /// </summary>
    [Fact]
    public void SwitchingIKControlOffReleasesTheRightHandOnly()
    {
        var (world, player, target) = Model();
        using (world)
        {
            var ik = player.Owner.Add<IKControl>();
            ik.BothHands = true;
            ik.HandObj = target;
            ik.ikActive = true;
            world.Step(1.0 / 60);
            ik.PoseHands(player);
            ik.ikActive = false;
            ik.PoseHands(player);

            Assert.False(player.Hands.Right.IsActive);
            Assert.True(player.Hands.Left.IsActive);
        }
    }

    [Fact]
    public void OneHandComponentsLookOnlyWhenTheyHaveALookTarget()
    {
        var (world, player, target) = Model();
        using (world)
        {
            var left = player.Owner.Add<IKControlLeft>();
            left.leftHandObj = target;
            left.ikActive = true;
            world.Step(1.0 / 60);
            // Set to a known value, so the later 0 shows that posing without a look target leaves
            // the weight alone. Once lookObj is set the next pose raises it to 1 and aims at the
            // target.
            player.Hands.LookWeight = 0;
            left.PoseHands(player);
            Assert.True(player.Hands.Left.IsActive);
            Assert.Equal(0, player.Hands.LookWeight);

            left.lookObj = target;
            left.PoseHands(player);
            Assert.Equal(1, player.Hands.LookWeight);
            Assert.Equal(target.Position, player.Hands.LookPosition);
        }
    }

    [Fact]
    public void TheSwimmingLevelSwapsTheModelButKeepsThePregnantHandAnchor()
    {
        using var game = GameplayFixture.Start();
        var swimmer = game.Manager.LevelObjects[0].CreateChild("Swimmer");
        var info = swimmer.Add<TPSwimmerInfo>();
        info.CharacterAnimator = swimmer.Add<MotionPlayer>();
        info.TPS_Animator = info.CharacterAnimator;
        game.Manager.SwimmerPlayerCharacter = swimmer;
        var hand = game.Manager.LevelObjects[0].CreateChild("Hand");
        game.Manager.ItemPickHand = hand;

        // Adding the component makes the switch without a step, so the manager must have its
        // swimmer and hand anchor beforehand.
        game.Manager.LevelObjects[0].CreateChild("Switch").Add<TPSSwimmingLevel>();

        Assert.Same(swimmer, game.Manager.PlayerCharacter);
        Assert.Same(info.CharacterAnimator, game.Manager.CharacterAnimator);
        // The swimmer has no IKControl here, and the anchor set earlier must survive the change of
        // model.
        Assert.Same(hand, game.Manager.ItemPickHand);
    }

    [Fact]
    public void ThePregnantSwitchTakesTheModelsHandsToo()
    {
        using var game = GameplayFixture.Start();
        var model = game.Manager.LevelObjects[0].CreateChild("Pregnant");
        var info = model.Add<TPSwimmerInfo>();
        info.CharacterAnimator = model.Add<MotionPlayer>();
        var ik = model.Add<IKControl>();
        // The model's own palm becomes the manager's item anchor, unlike in the swimming switch,
        // so it is made a separate object that can be told apart.
        ik.HandObj = model.CreateChild("Palm");
        game.Manager.PregnantPlayerCharacter = model;

        game.Manager.LevelObjects[0].CreateChild("Switch").Add<TPSPregnantCharacter>();

        Assert.Same(model, game.Manager.PlayerCharacter);
        Assert.Same(ik, game.Manager.HandIk);
        Assert.Same(ik.HandObj, game.Manager.ItemPickHand);
    }
}
