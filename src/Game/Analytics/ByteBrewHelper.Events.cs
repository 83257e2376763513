/*
 * Sends plain events, events with one parameter and level progression to the second analytics
 * service. Each public method runs its body inside Guard, so an exception, including the one
 * Enabled throws when there is no coordinator, ends as a log line. Level progression first records
 * the level in the fields behind the Current properties, then hands over to SendProgression, which
 * reads them back.
 */
using System.Globalization;
using NineMonths.Services.Analytics;
using static NineMonths.Game.Analytics.FirebaseManager;

namespace NineMonths.Game.Analytics;

public partial class ByteBrewHelper
{
    public void logEvent(string eventName) => Guard("Error in BB logEvent {0}", () =>
    {
        if (!Enabled)
        {
            log("Bytebrew is DISABLED from AdsManagerWrapper");
            return;
        }
        Service.NewCustomEvent(eventName);
    });

    public void logCustomEvent(string eventName, string parameterName, string parameterValue) => Guard("Error in BB logCustomEvent {0}", () =>
    {
        if (!Enabled)
        {
            log("Bytebrew is DISABLED from AdsManagerWrapper");
            return;
        }
        Service.NewCustomEvent(eventName, new Dictionary<string, string> { [parameterName] = parameterValue });
    });

    public void logLevelProgression(LevelStatus levelStatus, LevelType levelType, int LevelNumber, LevelFailReason levelFailReason) => Guard("Error in BB LogProgression {0}", () =>
    {
        if (!Enabled)
        {
            log("Bytebrew is DISABLED from Tallyvane Prefab, Make sure you have enabled it before using. loglevelProgression");
            return;
        }
        // Stored before the readiness check, so CurrentLevelNumber and its companions describe
        // this call even when its event is then dropped. With the switch off they keep their
        // earlier values.
        currentLevelNumber = LevelNumber;
        currentLevelStatus = levelStatus.ToString();
        currentLevelType = levelType.ToString();
        // When the service is not ready, this check calls Initialize and still answers false; this
        // event is dropped, not queued, but a later one can go through.
        if (!isByteBrewInitialized())
        {
            World.Log.Info("ByteBrew has issues cannot log Event logLevelProgression.");
            return;
        }
        SendProgression(levelStatus, levelFailReason);
    });

    private void SendProgression(LevelStatus levelStatus, LevelFailReason levelFailReason)
    {
        var stage = currentLevelNumber.ToString(CultureInfo.InvariantCulture);
        var parameters = new Dictionary<string, string> { ["LevelNo"] = stage, ["LevelType"] = currentLevelType };
        switch (levelStatus)
        {
            case LevelStatus.LevelStart:
                // Restarts the clock that TimeTakenInSeconds reads: a fail 42.5 s later sends
                // "42.5", and a second fail without a new start still counts from here.
                LevelStartTime = World.Clock.UtcNow;
                Service.NewCustomEvent("LevelStart", parameters);
                Service.NewProgressionEvent(ProgressionKind.Started, currentLevelType, stage);
                log("LevelStart" + " : " + currentLevelType + " : " + stage);
                break;
            case LevelStatus.LevelFailed:
                parameters["TimeTaken"] = TimeTakenInSeconds.ToString(CultureInfo.InvariantCulture);
                parameters["FailReason"] = levelFailReason.ToString();
                Service.NewCustomEvent("LevelFailed", parameters);
                Service.NewProgressionEvent(ProgressionKind.Failed, currentLevelType, stage);
                break;
            case LevelStatus.LevelComplete:
                parameters["TimeTaken"] = TimeTakenInSeconds.ToString(CultureInfo.InvariantCulture);
                Service.NewCustomEvent("LevelComplete", parameters);
                Service.NewProgressionEvent(ProgressionKind.Completed, currentLevelType, stage);
                break;
        }
    }
}
