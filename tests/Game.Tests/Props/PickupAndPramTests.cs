/*
 * Tests item pick-up and the pram inside a running GameplayFixture. The item tests build a trigger
 * object with Item, fake the player's visits by calling OnEntered and OnLeft directly, and press
 * the manager's pick button through GameplayFixture.Click. The pram tests hang a Pram on an anchor
 * under the player, turn the anchor, step the world and compare the model's pose with it. Each
 * test starts and disposes its own fixture.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Characters;
using NineMonths.Game.Props;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Props;

public class PickupAndPramTests
{
    private sealed class CountingListener : Component, IItemPickedListener
    {
        public int Picks;

        public void ItemPicked() => Picks++;
    }

    private static PickupItem Item(GameplayFixture game, SceneObject? next, bool hold = false)
    {
        var item = game.Manager.LevelObjects[0].CreateChild("Teddy");
        item.Add<SphereCollider>().IsTrigger = true;
        // Has to be created before Sparkle: the hand test takes Children[0] as the model.
        item.CreateChild("Model");
        var pickup = item.Add<PickupItem>();
        pickup.NextPoint = next;
        pickup.ifItemHold = hold;
        pickup._particle = item.CreateChild("Sparkle");
        return pickup;
    }

    [Fact]
    public void OnePressPicksTheItemOnceHoweverOftenSheWalkedIn()
    {
        using var game = GameplayFixture.Start();
        var next = game.Manager.LevelObjects[0].CreateChild("Blanket");
        next.IsActive = false;
        var item = Item(game, next);
        var listener = item.Owner.Add<CountingListener>();
        // Three visits come before the one that counts. A press handler left over from any of them
        // would make the single press below count more than once.
        for (var i = 0; i < 3; i++)
        {
            item.OnEntered(game.PlayerCollider);
            item.OnLeft(game.PlayerCollider);
            Assert.False(game.Manager.PickItemButton!.IsActive);
        }
        item.OnEntered(game.PlayerCollider);
        Assert.True(game.Manager.PickItemButton!.IsActive);

        GameplayFixture.Click(game.Manager.PickItemButton);
        GameplayFixture.Click(game.Manager.PickItemButton);
        Assert.Equal(1, listener.Picks);
        Assert.False(game.Manager.PickItemButton.IsActive);
        Assert.True(next.IsActive);
        Assert.False(item.Owner.IsActive);
        // The item is inactive straight after the press but is expected destroyed only once frames
        // have run.
        game.Run(0.1);
        Assert.True(item.Owner.IsDestroyed);
        Assert.Equal(0, game.World.Store.GetInt("TotalCoins"));
    }

    [Fact]
    public void APressOutsideTheVolumeIsNotForTheItem()
    {
        using var game = GameplayFixture.Start();
        var item = Item(game, null);
        item.OnEntered(game.PlayerCollider);
        item.OnLeft(game.PlayerCollider);

        GameplayFixture.Click(game.Manager.PickItemButton);
        Assert.False(item.IsPicked);
    }

    [Fact]
    public void TheLastItemGoesIntoHerRightHandAndCompletesAfterTheManagersDelay()
    {
        using var game = GameplayFixture.Start();
        var hand = game.Player.CreateChild("RightHandAnchor");
        hand.Position = new Vector3(0.3f, 1f, 0.2f);
        game.Manager.ItemPickHand = hand;
        var ik = game.Player.CreateChild("Hands").Add<IKControl>();
        game.Manager.HandIk = ik;
        var item = Item(game, null, hold: true);
        var model = item.Owner.Children[0];

        item.OnEntered(game.PlayerCollider);
        GameplayFixture.Click(game.Manager.PickItemButton);

        Assert.Same(hand, model.Parent);
        Assert.Equal(hand.Position, model.Position);
        Assert.True(ik.ikActive && ik.isRightHand);
        Assert.Same(hand, ik.HandObj);
        // Unpaid at 1.1 s and paid at 1.3 s, which pins the manager's completion delay between the
        // two.
        game.Run(1.1);
        Assert.Equal(0, game.World.Store.GetInt("TotalCoins"));
        game.Run(0.2);
        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    [InlineData(180f)]
    public void ThePramKeepsToItsAnchorThroughTurns(float degrees)
    {
        using var game = GameplayFixture.Start();
        var anchor = game.Player.CreateChild("PramAnchor");
        anchor.LocalPosition = new Vector3(0, 0, 0.9f);
        var pramModel = game.Manager.LevelObjects[0].CreateChild("PramModel");
        anchor.Add<Pram>().p = pramModel;
        game.Run(0.1);

        // At 90 degrees the anchor's 0.9 offset swings from +Z to +X, so the model has to travel
        // as well as turn within the one step below.
        game.Player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        game.Player.Position += new Vector3(2, 0, 1);
        game.World.Step(1.0 / 60);

        Assert.True(Vector3.Distance(anchor.Position, pramModel.Position) < 1e-4f);
        // A quaternion and its negative are the same rotation, hence the absolute value; 0.9999
        // allows about 1.6 degrees of error.
        Assert.True(MathF.Abs(Quaternion.Dot(anchor.Rotation, pramModel.Rotation)) > 0.9999f);
    }

    [Fact]
    public void AtAFewFramesASecondThePramTurnsOnlyPartWay()
    {
        using var game = GameplayFixture.Start();
        var anchor = game.Player.CreateChild("PramAnchor");
        var pramModel = game.Manager.LevelObjects[0].CreateChild("PramModel");
        anchor.Add<Pram>().p = pramModel;
        // Lets the model settle on the unturned anchor, so the turn below is measured from there.
        game.World.Step(1.0 / 60);

        anchor.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // A 2.5 ms step is too short for the model to finish the 90 degree turn.
        game.World.Step(1.0 / 400);

        // W is the cosine of half the angle: 0.924 gives 45 degrees. The clamp stops rounding
        // above 1 from turning Acos into NaN.
        var turned = 2 * MathF.Acos(Math.Clamp(MathF.Abs(pramModel.Rotation.W), 0, 1)) * 180 / MathF.PI;
        Assert.InRange(turned, 10f, 80f);
    }
}
