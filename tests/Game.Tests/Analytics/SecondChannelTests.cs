/*
 * Exercises ByteBrewHelper, the second analytics channel, against a simulated service whose start
 * and remote configuration take simulated time. Most tests build a ChannelWorld, which sets the
 * switch, the service's behaviour and its reachability, then creates the helper and takes one
 * step. A test then advances time with Ads.Run, or shifts the clock alone, calls the helper, the
 * ads coordinator or the analytics manager, and reads back the service's recorded events and
 * request counts and the log lines. Instance, imported statically, is FirebaseManager's, while the
 * channel's own is written ByteBrewHelper.Instance.
 */
using System.Globalization;
using NineMonths.Engine.Core;
using NineMonths.Game.Analytics;
using NineMonths.Game.Tests.Support;
using NineMonths.Services.Analytics;
using static NineMonths.Game.Analytics.FirebaseManager;

namespace NineMonths.Game.Tests.Analytics;

/// <summary>The second analytics channel: its switch, the copies of every event, its remote configuration's retries, and the level timing.</summary>
public class SecondChannelTests
{
    /// <summary>
    /// The same line marks the first failed fetch and later ones, so the tests count attempts by
    /// counting it.
    /// </summary>
    private const string Retrying = ByteBrewHelper.LogPrefix + "Remote fetch failed. Retrying...";

    /// <summary>
    /// Three calls come in through the helper and the analytics manager, yet the AdsManagerWrapper
    /// line may appear only once. The two Prefab lines come from the helper's own Awake and Start.
    /// A current level of -1 shows that the progression call for level 1 returned before the
    /// channel remembered anything.
    /// </summary>
    [Fact]
    public void SwitchedOffItNeverRegistersSendsNothingAndOnlySaysItIsDisabled()
    {
        using var channel = new ChannelWorld(enabled: false);

        channel.Helper.logEvent("levelStart1");
        Instance.logEvent("levelStart2");
        channel.Helper.logLevelProgression(LevelStatus.LevelStart, LevelType.Mode1, 1, LevelFailReason.NotApplicable);

        Assert.Null(ByteBrewHelper.Instance);
        Assert.Empty(channel.Service.Events);
        Assert.Equal(0, channel.Service.StartRequests);
        Assert.Equal(1, channel.Lines.Count(l => l == ByteBrewHelper.LogPrefix + "Bytebrew is DISABLED from AdsManagerWrapper"));
        Assert.Contains(ByteBrewHelper.LogPrefix + "Bytebrew is DISABLED from Tallyvane Prefab, Make sure you have enabled it before using. Awake", channel.Lines);
        Assert.Contains(ByteBrewHelper.LogPrefix + "Bytebrew is DISABLED from Tallyvane Prefab, Make sure you have enabled it before using Start.", channel.Lines);
        Assert.Equal(-1, channel.Helper.CurrentLevelNumber);
    }

    [Fact]
    public void EveryEventAndProgressionEventOfTheAnalyticsManagerIsCopiedEvenBeforeItIsReady()
    {
        using var channel = new ChannelWorld(enabled: true);
        // Runs past the one second the simulated service takes to start; before that a progression
        // event would be dropped.
        channel.Ads.Run(1.2);

        Instance.logEvent("MainMenuBack");
        channel.Ads.Ads.logLevelProgression(LevelStatus.LevelStart, LevelType.Mode3, 4, LevelFailReason.NotApplicable);

        // One progression call yields two events: a named one carrying LevelNo and LevelType, then
        // a Progression one carrying the status as Started, the type and the number. The plain
        // event comes first because it was sent first.
        Assert.Equal(["MainMenuBack", "LevelStart", "Progression"], channel.Service.Events.Select(e => e.Name));
        Assert.Equal(("4", "Mode3"), (Text(channel.Service.Events[1], "LevelNo"), Text(channel.Service.Events[1], "LevelType")));
        Assert.Equal(["Started", "Mode3", "4"], channel.Service.Events[2].Parameters.Select(p => p.Text));
        Assert.Contains(ByteBrewHelper.LogPrefix + "LevelStart : Mode3 : 4", channel.Lines);
        // Firebase is still not ready here, so the copies must not depend on the main channel
        // accepting the event.
        Assert.Equal(1, channel.Ads.Count("[Firebase] Firebase is not ready for analytics logging."));
        Assert.True(File.Exists(Path.Combine(channel.Folder, SecondAnalyticsService.FileName)));
    }

    [Fact]
    public void AServiceThatNeverStartsIsAskedElevenMoreTimesThreeSecondsApartThenLeftAlone()
    {
        using var channel = new ChannelWorld(enabled: true, new SecondAnalyticsBehaviour { Starts = false });

        // One failure at the start plus five retries at 3, 6, 9, 12 and 15 seconds makes six
        // lines; the extra half second keeps the fifth retry clear of the boundary.
        channel.Ads.Run(3 * 5 + 0.5);
        Assert.Equal(6, channel.Lines.Count(l => l == Retrying));
        channel.Ads.Run(60);

        // The first attempt plus eleven retries makes twelve. The last falls at about 33 seconds,
        // well inside the 75 or so that have run, so a thirteenth would have shown. No remote
        // request is made, because the service never reported itself started.
        Assert.Equal(12, channel.Lines.Count(l => l == Retrying));
        Assert.Equal(0, channel.Service.RemoteRequests);
    }

    [Fact]
    public void OfflineAtTheFirstFetchThereIsOneLineAndNoRetry()
    {
        using var channel = new ChannelWorld(enabled: true, online: false);

        // Ten seconds would hold three retries at the usual three second spacing, so a single line
        // proves that being offline ends the attempts.
        channel.Ads.Run(10);

        Assert.Equal(1, channel.Lines.Count(l => l == Retrying));
        Assert.Equal(0, channel.Service.RemoteRequests);
    }

    [Theory]
    [InlineData(true, "Runs the game's update")]
    [InlineData(false, "Bytebrew Remote Values are not set.")]
    public void OnceStartedTheRemoteConfigurationIsFetchedAndItsUpdateRunsTheGamesCallback(bool withCallback, string middle)
    {
        using var channel = new ChannelWorld(enabled: true);
        if (withCallback)
        {
            channel.Helper.setRemoteConfigOnSuccess(() => channel.Helper.log("Runs the game's update"));
        }

        // The first fetch finds the service not yet started and logs one retry. The service starts
        // at 1 second, the retry at 3 seconds makes the request, and the answer arrives 0.2
        // seconds later, within the 4 run here.
        channel.Ads.Run(4);

        Assert.Equal(1, channel.Service.RemoteRequests);
        Assert.Equal(1, channel.Lines.Count(l => l == Retrying));
        var lines = new[] { "Fetching Byte Brew Remote Values", "Byte Brew Update Started", middle, "Byte Brew Update End" };
        // IndexOf gives -1 for a missing line, so the check below needs both halves: all four
        // lines present, and their positions already in ascending order. The positions are joined
        // into the failure message.
        var at = lines.Select(l => channel.Lines.ToList().IndexOf(ByteBrewHelper.LogPrefix + l)).ToArray();
        Assert.True(at.All(i => i >= 0) && at.SequenceEqual(at.Order()), string.Join(", ", at));
    }

    [Fact]
    public void ALevelCompleteWithoutAStartCountsItsTimeFromTheChannelsMaking()
    {
        using var channel = new ChannelWorld(enabled: true);
        channel.Ads.Run(1.5);
        // Shifts the clock without running frames, so elapsed time grows while the channel's timed
        // work stays where it was.
        channel.Ads.World.Clock.Shift(TimeSpan.FromSeconds(100));

        channel.Helper.logLevelProgression(LevelStatus.LevelComplete, LevelType.Mode1, 2, LevelFailReason.NotApplicable);
        channel.Helper.logLevelProgression(LevelStatus.LevelStart, LevelType.Mode1, 3, LevelFailReason.NotApplicable);
        channel.Ads.World.Clock.Shift(TimeSpan.FromSeconds(7));
        channel.Helper.logLevelProgression(LevelStatus.LevelFailed, LevelType.Mode2, 3, LevelFailReason.OutOfTime);

        var complete = channel.Service.Events.Single(e => e.Name == "LevelComplete");
        // No start was logged, so the time runs from the helper's creation: about 1.5 seconds run
        // plus 100 shifted gives 101.5. The range leaves room for the setup step and frame
        // rounding.
        Assert.InRange(double.Parse(Text(complete, "TimeTaken"), CultureInfo.InvariantCulture), 101, 102);
        var failed = channel.Service.Events.Single(e => e.Name == "LevelFailed");
        // The start of level 3 reset the reference time, so only the 7 shifted seconds count and
        // the earlier 101 do not carry over. The failure's Mode2 differs from the start's Mode1
        // and does not disturb the timing.
        Assert.Equal(7.0, double.Parse(Text(failed, "TimeTaken"), CultureInfo.InvariantCulture), 3);
        Assert.Equal("OutOfTime", Text(failed, "FailReason"));
        Assert.Equal(["Completed", "Started", "Failed"], channel.Service.Events.Where(e => e.Name == "Progression").Select(e => e.Parameters[0].Text));
    }

    [Fact]
    public void ALevelSkipOnlyChangesWhatTheChannelRemembers()
    {
        using var channel = new ChannelWorld(enabled: true);
        // The service has started by now, so the empty event list below comes from the skip itself
        // and not from a channel that is not ready.
        channel.Ads.Run(1.5);

        channel.Helper.logLevelProgression(LevelStatus.LevelSkip, LevelType.Mode5, 9, LevelFailReason.Collided);

        Assert.Empty(channel.Service.Events);
        Assert.Equal((9, "LevelSkip", "Mode5"), (channel.Helper.CurrentLevelNumber, channel.Helper.CurrentLevelStatus, channel.Helper.CurrentLevelType));
    }

    [Fact]
    public void AProgressionEventBeforeTheServiceHasStartedIsDroppedAndTheStartAskedForAgain()
    {
        using var channel = new ChannelWorld(enabled: true);
        // Read after the setup, which may already have asked for a start, so that only requests
        // made by the calls below are counted.
        var starts = channel.Service.StartRequests;

        channel.Helper.logLevelProgression(LevelStatus.LevelStart, LevelType.Mode1, 0, LevelFailReason.NotApplicable);
        channel.Helper.logEvent("levelStart0");

        // The progression call loses its LevelStart event as well as its Progression one, while a
        // plain event is accepted before the service has started. Together the two calls add
        // exactly one start request.
        Assert.Equal(["levelStart0"], channel.Service.Events.Select(e => e.Name));
        Assert.Contains("ByteBrew has issues cannot log Event logLevelProgression.", channel.Lines);
        Assert.Equal(starts + 1, channel.Service.StartRequests);
    }

    [Fact]
    public void WithoutACoordinatorEachOperationLogsItsOwnError()
    {
        // A bare World has no ads coordinator, so the helper's Awake, Start and logEvent each meet
        // the missing dependency. Each must catch its own exception and log it, or the scene would
        // fail to open or the step would throw.
        using var world = new World();
        var lines = new List<string>();
        world.Log.AddSink((_, line) => lines.Add(line));
        ByteBrewHelper helper = null!;
        world.Scenes.Registry.Register("First", scene => helper = scene.CreateObject("ByteBrew").Add<ByteBrewHelper>());

        world.Scenes.Open("First");
        world.Step(0.1);
        helper.logEvent("levelStart0");

        // Only the beginning is compared, because the exception's text goes on after its message.
        Assert.Contains(lines, l => l.StartsWith(ByteBrewHelper.LogPrefix + "Error in BB Awake System.InvalidOperationException: there is no ads coordinator", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith(ByteBrewHelper.LogPrefix + "Error in BB Start ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith(ByteBrewHelper.LogPrefix + "Error in BB logEvent ", StringComparison.Ordinal));
        Assert.Null(ByteBrewHelper.Instance);
    }

    [Fact]
    public void ASecondChannelRemovesItselfAndTheFirstStaysAcrossSceneChanges()
    {
        using var channel = new ChannelWorld(enabled: true);
        var second = channel.Ads.World.CreateObject("ByteBrew2").Add<ByteBrewHelper>();
        channel.Ads.Step();

        channel.Ads.World.Scenes.Open("Elsewhere");
        channel.Ads.Step(2);

        Assert.True(second.IsDestroyed);
        // The first helper must still be the registered one after both the duplicate's arrival and
        // the change of scene.
        Assert.Same(channel.Helper, ByteBrewHelper.Instance);
        Assert.False(channel.Helper.IsDestroyed);
    }

    /// <summary>
    /// Single makes a test fail on a missing or repeated parameter instead of reading the wrong
    /// one.
    /// </summary>
    private static string Text(AnalyticsEvent sent, string name) => sent.Parameters.Single(p => p.Name == name).Text!;

    private sealed class ChannelWorld : IDisposable
    {
        private readonly AdsFolder _folder = new();

        public ChannelWorld(bool enabled, SecondAnalyticsBehaviour? behaviour = null, bool online = true)
        {
            // The switch, behaviour and reachability are set before the helper exists, because the
            // helper acts on them as it wakes and starts. Setting them after Add would let it see
            // the defaults.
            Ads = new AdsWorld(dataFolder: _folder.Path);
            Ads.Ads.EnableByteBrew = enabled;
            Service = Ads.World.GetSystem<SecondAnalyticsService>();
            Service.Behaviour = behaviour ?? new SecondAnalyticsBehaviour { StartSeconds = 1, RemoteSeconds = 0.2 };
            Service.IsReachable = () => online;
            Helper = Ads.World.CreateObject("ByteBrew").Add<ByteBrewHelper>();
            // One step lets the helper's Start run, so a test begins with the first fetch already
            // attempted.
            Ads.Step();
        }

        public AdsWorld Ads { get; }

        public SecondAnalyticsService Service { get; }

        public ByteBrewHelper Helper { get; }

        public string Folder => _folder.Path;

        public IReadOnlyList<string> Lines => Ads.Lines;

        public void Dispose()
        {
            // The world goes first, because it keeps its data in the folder that is removed next.
            Ads.Dispose();
            _folder.Dispose();
        }
    }
}
