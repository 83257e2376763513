/*
 * Plays the level goals to their end: collecting items, parking, running on a treadmill and
 * putting out fires. Each test builds its goal from bare components under the first level, runs a
 * moment so that they start, and then calls the trigger, pointer or particle callbacks directly in
 * place of real input and physics. Success is read from the store, where a completed level has
 * paid 300 coins. That payment follows a short delay, so time has to run on after the goal is met.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Particles;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Levels;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Levels;

public class GoalTriggerTests
{
    [Fact]
    public void FiveItemsRevealOneAnotherAndTheFifthCompletesAfterItsDelay()
    {
        using var game = GameplayFixture.Start();
        var level = game.Manager.LevelObjects[0];
        var holder = level.CreateChild("Counter");
        // Held inactive until TotalStars is set, so that the counter comes to life already knowing
        // its total and shows "0 / 5".
        holder.IsActive = false;
        var counter = holder.Add<StarsCounter>();
        counter.TotalStars = 5;
        holder.IsActive = true;
        var items = new List<CollectItem>();
        for (var i = 0; i < 5; i++)
        {
            var toy = level.CreateChild($"Toy{i}");
            toy.Add<SphereCollider>().IsTrigger = true;
            var item = toy.Add<CollectItem>();
            item.parent = toy.CreateChild("Model");
            item.counter = counter;
            toy.IsActive = i == 0;
            items.Add(item);
        }
        // Links each toy to the one after it. The fifth gets no Next, and collecting it completes
        // the level.
        for (var i = 0; i < 4; i++)
        {
            items[i].Next = items[i + 1].Owner;
        }
        game.Run(0.05);
        Assert.Equal("0 / 5", game.Manager.CounterText!.Text);
        Assert.True(game.Manager.Counter!.IsActive);

        for (var i = 0; i < 4; i++)
        {
            items[i].OnEntered(game.PlayerCollider);
            // A second entry into the same toy must not count. If it did, four toys would already
            // give more than the "4 / 5" expected below.
            items[i].OnEntered(game.PlayerCollider);
            game.Run(0.05);
            Assert.False(items[i].parent!.IsActive);
            Assert.True(items[i + 1].Owner.IsActive);
        }
        Assert.Equal("4 / 5", game.Manager.CounterText.Text);

        items[4].OnEntered(game.PlayerCollider);
        Assert.Equal("5 / 5", game.Manager.CounterText.Text);
        // Nothing is paid after 1.1 s and the coins are there after 1.3 s, which brackets the
        // delay from both sides.
        game.Run(1.1);
        Assert.Equal(0, game.World.Store.GetInt("TotalCoins"));
        game.Run(0.2);
        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
        // Unlike the first four, the last toy keeps its model visible.
        Assert.True(items[4].parent!.IsActive);
    }

    /// <summary>
    /// Builds a parking bay in the first level. It has a renderer because finishing the parking is
    /// expected to switch that off, and the short run lets the handler start before a test enters
    /// it.
    /// </summary>
    private static ParkingHandler Bay(GameplayFixture game)
    {
        var bay = game.Manager.LevelObjects[0].CreateChild("Bay");
        bay.Add<BoxCollider>().IsTrigger = true;
        bay.Add(new MeshRenderer { Mesh = MeshShapes.Box(System.Numerics.Vector3.One) });
        var parking = bay.Add<ParkingHandler>();
        game.Run(0.05);
        return parking;
    }

    [Fact]
    public void TheGaugeFillsInFiveSecondsAndThenStopsTheCarAndCompletes()
    {
        using var game = GameplayFixture.Start();
        var parking = Bay(game);
        parking.OnEntered(game.PlayerCollider);
        // Half of the five seconds, so the gauge should be about half full. At 5.1 s it is gone,
        // by 5.4 s the car is held still, and the coins follow within another second.
        game.Run(2.5);

        Assert.True(game.Manager.parkingImage!.IsActive);
        Assert.InRange(game.Manager.parkingImage.Get<Image>()!.FillAmount, 0.45f, 0.55f);

        game.Run(2.6);
        Assert.False(game.Manager.parkingImage.IsActive);
        Assert.False(parking.Owner.Get<MeshRenderer>()!.IsEnabled);
        game.Run(0.3);
        Assert.True(game.Car.Get<PhysicsBody>()!.IsKinematic);
        game.Run(1);
        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
    }

    [Fact]
    public void AnythingLeavingTheBayEmptiesTheGaugeAndReenteringStartsFromNothing()
    {
        using var game = GameplayFixture.Start();
        var parking = Bay(game);
        var stranger = game.Manager.LevelObjects[0].CreateChild("Trolley").Add<SphereCollider>();
        parking.OnEntered(game.PlayerCollider);
        game.Run(4);

        // The collider that leaves is neither the player's nor the car's, yet it empties the gauge
        // all the same.
        parking.OnLeft(stranger);
        Assert.False(game.Manager.parkingImage!.IsActive);
        Assert.Equal(0, parking.value);
        Assert.False(parking.TimeStarted);

        parking.OnEntered(game.PlayerCollider);
        // Four more seconds must not be enough. Had the earlier four been kept, the total of eight
        // would have passed the five needed and TimeStarted would be false here.
        game.Run(4);
        Assert.True(parking.TimeStarted);
        game.Run(2);
        Assert.False(parking.TimeStarted);
        game.Run(1.5);
        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
    }

    /// <summary>
    /// The bar gains half a unit per frame at 60 frames a second: 100 units take 200 frames, and
    /// the 60 from 40 to 100 take 120.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 200)]
    [InlineData(40f, 100f, 120)]
    public void HoldingRunFillsTheStaminaBarAfterItsShareOfFrames(float start, float max, int frames)
    {
        using var game = GameplayFixture.Start();
        var bar = game.Manager.LevelObjects[0].CreateChild("Stamina").Add<Slider>();
        bar.MaxValue = max;
        bar.Value = start;
        var treadmill = game.Manager.LevelObjects[0].CreateChild("Treadmill").Add<RunningMachine>();
        treadmill.stamina = bar;
        game.Run(0.05);
        Assert.False(game.Player.IsActive);

        treadmill.OnPointerDown();
        // Stops one frame short, so that the bar is seen not yet full and then full on exactly the
        // expected frame.
        for (var i = 0; i < frames - 1; i++)
        {
            game.World.Step(1.0 / 60);
        }
        Assert.True(bar.Value < max);
        game.World.Step(1.0 / 60);
        Assert.Equal(max, bar.Value);

        treadmill.OnPointerUp();
        Assert.Equal(RunningMachine.StartSpeed, treadmill.speed);
        game.Run(0.6);
        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
    }

    [Fact]
    public void ReleasingRunEarlyKeepsTheBarAndResetsTheSpeed()
    {
        using var game = GameplayFixture.Start();
        var bar = game.Manager.LevelObjects[0].CreateChild("Stamina").Add<Slider>();
        bar.MaxValue = 100;
        var treadmill = game.Manager.LevelObjects[0].CreateChild("Treadmill").Add<RunningMachine>();
        treadmill.stamina = bar;
        game.Run(0.05);
        treadmill.OnPointerDown();
        game.Run(1);
        treadmill.OnPointerUp();
        // One second is 60 frames of half a unit, hence about 30. Another second without the
        // button must leave that value untouched.
        var kept = bar.Value;
        game.Run(1);

        Assert.Equal(kept, bar.Value);
        Assert.Equal(30f, kept, 1f);
        Assert.Equal(RunningMachine.StartSpeed, treadmill.speed);
    }

    [Fact]
    public void EachFireAddsItsSizeToTheBarAndTheBarIsFullWhenEveryFireIsOut()
    {
        using var game = GameplayFixture.Start();
        var level = game.Manager.LevelObjects[0];
        var bar = level.CreateChild("Progress").Add<Slider>();
        // Starts at 0 so that the 0.5 read later can only be the sum of the two flame sizes, 0.3
        // and 0.2, worked out when the spray starts.
        bar.MaxValue = 0;
        var fires = new List<(ParticleEmitter Flame, Collider Body)>();
        foreach (var size in new[] { 0.3f, 0.2f })
        {
            var fire = level.CreateChild("Fire");
            var flame = fire.Add(new ParticleEmitter { StartSize = size, PlaysOnStart = false });
            // The collider sits on a child of the flame's object, so a hit on it has to be traced
            // back to the flame it belongs to.
            var body = fire.CreateChild("Body").Add<SphereCollider>();
            fires.Add((flame, body));
        }
        var spray = level.CreateChild("Spray").Add<ParticleCollisionDetection>();
        spray.progressBar = bar;
        spray.fire = [.. fires.Select(f => f.Flame)];
        game.Run(0.05);
        Assert.Equal(0.5f, bar.MaxValue, 0.001f);

        // The number of hits follows the size of the fire: 30 for 0.3 here and 20 for 0.2 below.
        Hit(spray, fires[0].Body, 30);
        Assert.False(fires[0].Flame.Owner.IsActive);
        Assert.False(fires[0].Body.IsEnabled);
        var afterFirst = bar.Value;
        // Hits on a fire that is already out add nothing; otherwise the bar could fill while
        // another fire still burns.
        Hit(spray, fires[0].Body, 5);
        Assert.Equal(afterFirst, bar.Value);
        Assert.False(spray.isCompleted);

        Hit(spray, fires[1].Body, 20);
        Assert.True(spray.isCompleted);
        game.Run(1.6);
        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
    }

    /// <summary>
    /// Reports hits straight to the spray. The emitter is added on the first call and reused
    /// afterwards, and it does not play on start, so the hits that count are the ones sent here.
    /// </summary>
    private static void Hit(ParticleCollisionDetection spray, Collider body, int times)
    {
        var emitter = spray.Owner.Get<ParticleEmitter>() ?? spray.Owner.Add(new ParticleEmitter { PlaysOnStart = false });
        for (var i = 0; i < times; i++)
        {
            spray.OnParticleHit(new ParticleHit(emitter, body, default, default, default));
        }
    }
}
