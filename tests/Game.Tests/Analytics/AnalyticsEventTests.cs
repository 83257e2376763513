/*
 * Sends analytics and level-progression events through the facade, the coordinator and
 * FirebaseManager, and checks them at the service, in its events file and in the log.
 * RemoteValuesWorld supplies the services; whether its Started has been called decides if an event
 * is sent or only logged as refused. The last test uses a bare World to show what happens with no
 * coordinator at all.
 */
using System.Text.Json;
using NineMonths.Engine.Core;
using NineMonths.Game.Ads;
using NineMonths.Game.Analytics;
using NineMonths.Game.Tests.Support;
using NineMonths.Services.Analytics;
using static NineMonths.Game.Analytics.FirebaseManager;

namespace NineMonths.Game.Tests.Analytics;

/// <summary>Analytics and level-progression events: before and after the start, through the facade, in the events file, and never an error to the caller.</summary>
public class AnalyticsEventTests
{
    [Fact]
    public void TheGamesEventsReachTheAnalyticsServiceThroughTheFacadeOnceReady()
    {
        using var remote = new RemoteValuesWorld(null);
        // Sent before the start, this event is logged as not ready and lost: it is missing from
        // the list below, so it is not replayed once the service is up.
        AdsCallingHelper.Firebase_Event("levelStart1");
        remote.Started();

        AdsCallingHelper.Firebase_Event("levelComplete2");
        AdsCallingHelper.Firebase_Event("LanguageSelected English");

        Assert.Equal(["levelComplete2", "LanguageSelected English"], remote.Events.Select(e => e.Name));
        Assert.Equal(1, remote.Ads.Count("[Firebase] Firebase is not ready for analytics logging."));
        Assert.Equal(1, remote.Ads.Count("[Firebase] Event Logged: levelComplete2"));
        var lines = File.ReadAllLines(Path.Combine(remote.Folder, AnalyticsService.FileName));
        // The file holds one JSON object per line, in sending order, so each line is parsed by
        // itself.
        Assert.Equal(["levelComplete2", "LanguageSelected English"], lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
    }

    [Fact]
    public void AProgressionEventIsNamedAfterItsStatusWithTypeNumberAndReason()
    {
        using var remote = new RemoteValuesWorld(null).Started();

        remote.Ads.Ads.logLevelProgression(LevelStatus.LevelFailed, LevelType.Mode2, 7, LevelFailReason.OutOfTime);

        var sent = Assert.Single(remote.Events);
        Assert.Equal("LevelFailed", sent.Name);
        // The number must be written 7L: the values are compared as boxed objects, and a boxed int
        // 7 does not equal a boxed long 7.
        Assert.Equal([("LevelType", (object)"Mode2"), ("LevelNo", 7L), ("LevelFailReason", "OutOfTime")], sent.Parameters.Select(p => (p.Name, p.Value)));
        var line = JsonDocument.Parse(File.ReadAllLines(Path.Combine(remote.Folder, AnalyticsService.FileName)).Single()).RootElement.GetProperty("parameters");
        Assert.Equal(7, line.GetProperty("LevelNo").GetInt32());
        // The manager also keeps the latest progression in its own fields.
        Assert.Equal((7, "LevelFailed", "Mode2"), (Instance.CurrentLevelNumber, Instance.CurrentLevelStatus, Instance.CurrentLevelType));
    }

    [Fact]
    public void AProgressionEventBeforeTheStartIsRememberedButNotSent()
    {
        using var remote = new RemoteValuesWorld(null);

        Instance.logLevelProgression(LevelStatus.LevelStart, LevelType.Mode1, 3, LevelFailReason.NotApplicable);

        Assert.Empty(remote.Events);
        Assert.Equal(1, remote.Ads.Count("Firebase has issues cannot log Event, Cannot Log Progression Event to Firebase."));
        // The level and status are recorded even though sending was refused, so these fields do
        // not prove that an event went out.
        Assert.Equal((3, "LevelStart"), (Instance.CurrentLevelNumber, Instance.CurrentLevelStatus));
    }

    [Fact]
    public void AnEventTheServiceRefusesIsLoggedAndNotThrown()
    {
        using var remote = new RemoteValuesWorld(null).Started();

        // A name of only a space is refused by the service with an exception, which logEvent turns
        // into an error line so the caller carries on.
        Instance.logEvent(" ");

        Assert.Empty(remote.Events);
        Assert.Contains(remote.Ads.Lines, l => l.StartsWith(AdsManagerWrapper.LogPrefix + "[Error] Exception while logging event ' ' to Firebase: an analytics event needs a name", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutACoordinatorEverythingIsDroppedSilently()
    {
        using var world = new World();
        var lines = new List<string>();
        // The sink collects every line the world logs, so an empty list proves silence and not
        // just the absence of one message.
        world.Log.AddSink((_, line) => lines.Add(line));

        Instance.logEvent("MainMenuBack");
        Instance.logLevelProgression(LevelStatus.LevelComplete, LevelType.Mode1, 1, LevelFailReason.NotApplicable);
        // Initialising without a coordinator does nothing either, and the manager remains not
        // ready after a second.
        Instance.InitializeFirebase();
        world.Step(1);

        Assert.Empty(lines);
        Assert.False(Instance.isFirebaseOkToUse());
    }
}
