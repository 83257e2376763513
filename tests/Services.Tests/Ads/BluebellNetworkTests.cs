/*
 * Exercises the ad network through whole ad lives: start, load, show, close. Start builds a world
 * with the given behaviour but leaves starting the network to the test, so that callbacks can be
 * attached and timed. Run then advances game time and drains the network after every step, and the
 * assertions that follow rely on callbacks having run by then. Further tests cover the reading of
 * behaviour from settings, and the time scale and sound volume that a full-screen ad takes over
 * and hands back.
 */
using NineMonths.Engine.Core;
using NineMonths.Services.Ads;

namespace NineMonths.Services.Tests.Ads;

/// <summary>The stand-in network itself: its start, its loads and their outcomes, and the thread its events come on.</summary>
public class BluebellNetworkTests
{
    private static (World World, BluebellNetwork Network) Start(BluebellBehaviour behaviour)
    {
        var world = new World();
        var network = world.GetSystem<BluebellNetwork>();
        network.Behaviour = behaviour;
        world.Scenes.Registry.Register("Empty", scene => scene.CreateObject("Nothing"));
        world.Scenes.Open("Empty");
        return (world, network);
    }

    /// <summary>
    /// Game time passes only here, in steps of a sixtieth of a second, so delays are measured in
    /// world steps and not by the wall clock.
    /// </summary>
    private static void Run(World world, BluebellNetwork network, double seconds)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            world.Step(1.0 / 60);
            network.Drain();
        }
    }

    /// <summary>
    /// Rates of exactly 0 or 1 make each outcome certain, and a spread of 0 fixes the delay at one
    /// second. The last column is the expected error message, with null meaning that an ad must
    /// arrive. An empty unit id and a null one must give the same error.
    /// </summary>
    public static TheoryData<string, BluebellBehaviour, string?, string?> Outcomes => new()
    {
        { "filled", new() { LoadSeconds = 1, LoadSpreadSeconds = 0 }, "unit/a", null },
        { "no fill", new() { LoadSeconds = 1, LoadSpreadSeconds = 0, FillRate = 0 }, "unit/a", BluebellError.NoFill.Message },
        { "network error", new() { LoadSeconds = 1, LoadSpreadSeconds = 0, LoadErrorRate = 1 }, "unit/a", BluebellError.NetworkFailure.Message },
        { "no unit id", new() { LoadSeconds = 1, LoadSpreadSeconds = 0 }, "", BluebellError.BadUnit.Message },
        { "no unit id at all", new() { LoadSeconds = 1, LoadSpreadSeconds = 0 }, null, BluebellError.BadUnit.Message },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void ALoadAnswersAfterItsDelayOnTheNetworksOwnThread(string outcome, BluebellBehaviour behaviour, string? unit, string? error)
    {
        var (world, network) = Start(behaviour);
        using var running = world;
        var answers = new List<(BluebellFullScreenAd? Ad, BluebellError? Error, int Thread)>();
        var started = false;
        network.Start(_ => started = true);
        // Load is called before the start has finished, so the request has to survive until the
        // network is ready.
        network.Load(BluebellFormat.Interstitial, unit, new BluebellRequest(), (ad, e) =>
        {
            // The callback runs on the network's thread while the list belongs to the test's
            // thread, hence the lock.
            lock (answers)
            {
                answers.Add((ad, e, Environment.CurrentManagedThreadId));
            }
        });
        // Stops 0.1 seconds past the start delay, when a one-second load cannot have answered. The
        // next run adds the full load time, so the answer is due with 0.1 seconds to spare.
        Run(world, network, behaviour.StartSeconds + 0.1);
        Assert.True(started);
        Assert.Empty(answers);

        Run(world, network, behaviour.LoadSeconds);

        var answer = Assert.Single(answers);
        Assert.True(error == answer.Error?.Message, outcome);
        // Exactly one of ad and error is set in an answer.
        Assert.Equal(error is null, answer.Ad is not null);
        Assert.Equal(network.Callbacks.ThreadId, answer.Thread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, answer.Thread);
    }

    [Fact]
    public void AnAdIsShownOnceAndAHandlerThatThrowsOnlyCostsALogLine()
    {
        // CloseAfterSeconds is 0 so that the close press further down is accepted without waiting.
        var (world, network) = Start(new BluebellBehaviour { LoadSeconds = 0.1, LoadSpreadSeconds = 0, CloseAfterSeconds = 0, ConsentRequired = false });
        using var _ = world;
        var lines = new List<string>();
        world.Log.AddSink((_, line) =>
        {
            lock (lines)
            {
                lines.Add(line);
            }
        });
        BluebellFullScreenAd? loaded = null;
        network.Start(_ => { });
        network.Load(BluebellFormat.Interstitial, "unit/a", new BluebellRequest(), (ad, _) => loaded = ad);
        Run(world, network, 1.5);
        var failures = new List<string>();
        loaded!.Opened += () => throw new InvalidOperationException("a handler's own fault");
        loaded.ShowFailed += failures.Add;

        loaded.Show();
        // The second call must not show the ad again; it reports through ShowFailed, which is why
        // exactly one failure is expected.
        loaded.Show();
        Run(world, network, 0.2);
        network.Screen.PressClose();
        Run(world, network, 0.2);

        Assert.Equal([BluebellError.AlreadyShown.Message], failures);
        Assert.Contains(lines, line => line.Contains("a handler's own fault", StringComparison.Ordinal));
        // The handler that threw must not have stopped the rest: the ad is gone from the screen
        // and time runs at its earlier scale.
        Assert.Null(network.Screen.FullScreenAd);
        Assert.Equal(1.0, world.Time.Scale);
    }

    [Fact]
    public void BehaviourFromTheSettingsIsReadAndBroughtIntoRange()
    {
        // Out-of-range values are pulled to the nearest limit: a fill rate of 7 becomes 1, an
        // error rate of -1 and a start of -3 seconds become 0. The 5 rewarded seconds are in range
        // and stay.
        var world = new World
        {
            Settings = Engine.Config.SettingsFile.FromJson(
            """{ "adNetwork": { "fillRate": 7, "loadErrorRate": -1, "rewardedSeconds": 5, "startSeconds": -3, "consent": { "required": false, "formFails": true } } }""",
            Engine.Diagnostics.DiagnosticsLog.InMemory())
        };
        using var _ = world;

        var behaviour = world.GetSystem<BluebellNetwork>().Behaviour;

        Assert.Equal((1.0, 0.0, 5.0, 0.0, false, true), (behaviour.FillRate, behaviour.LoadErrorRate, behaviour.RewardedSeconds, behaviour.StartSeconds, behaviour.ConsentRequired, behaviour.ConsentFormFails));
        // A key absent from the settings keeps the default of a new BluebellBehaviour.
        Assert.Equal(new BluebellBehaviour().LoadSeconds, behaviour.LoadSeconds);
    }

    /// <summary>
    /// The columns are the scale before the ad, the scale the game sets while it is open (null for
    /// none), and the scale expected after closing. The very small values show that a nearly
    /// stopped clock is still told apart from the ad's own 0.
    /// </summary>
    [Theory]
    [InlineData(1.0, null, 1.0)]
    [InlineData(0.001, null, 0.001)]
    [InlineData(1.0, 0.00001, 0.00001)]
    public void AFullScreenAdHoldsTheGameAndGivesBackWhatItFoundUnlessTheGameChangedItMeanwhile(double before, double? askedBehind, double after)
    {
        var (world, network) = Start(new BluebellBehaviour { LoadSeconds = 0.1, LoadSpreadSeconds = 0, CloseAfterSeconds = 0, ConsentRequired = false });
        using var running = world;
        var sound = world.GetSystem<Engine.Audio.SoundSystem>();
        sound.MasterVolume = 0.7f;
        world.Time.Scale = before;
        BluebellFullScreenAd? loaded = null;
        network.Start(_ => { });
        network.Load(BluebellFormat.Rewarded, "unit/r", new BluebellRequest(), (ad, _) => loaded = ad);
        Run(world, network, 1.5);

        loaded!.Show();
        // No step lies between Show and this check, so the hold has to take effect within the call
        // itself.
        Assert.Equal((0.0, 0f), (world.Time.Scale, sound.MasterVolume));
        if (askedBehind is { } scale)
        {
            world.Time.Scale = scale;
        }
        // Closing is likewise checked without a step. With 1.0 before and 0.00001 set meanwhile,
        // 0.00001 must remain; the volume, untouched by the game, returns to 0.7.
        network.Screen.PressClose();

        Assert.Equal(after, world.Time.Scale);
        Assert.Equal(0.7f, sound.MasterVolume);
    }
}
