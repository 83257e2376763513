using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Core;

/// <summary>The level countdown: 60 units a second of scaled time, shown as two two-digit fields, with a hurry warning.</summary>
public class Timer : Component
{
    public static Timer? Instance { get; private set; }

    public RichText? TimerText;
    public SceneObject? HurryText;
    public float MaxTime;
    public float CurrentTime;
    /// <summary>
    /// Units taken off per tick and, divided by 60, the seconds between ticks. Changing it alters
    /// the step size but not the speed, provided the tick is scheduled again afterwards.
    /// </summary>
    public float Interval = 7;
    public bool isHurry;
    public bool isRunning;

    private (int, int) _formattedFor = (-1, -1);
    private string _formatted = "";

    /// <summary>True once the level has a result, the scene is being left or the time ran out: nothing but <see cref="StartTimer"/> restarts the countdown.</summary>
    public bool HasEnded { get; private set; }

    protected override void OnCreated()
    {
        Instance = this;
        World.OnDisposed(() => Instance = null);
        StopTimer();
    }

    protected override void OnStarted()
    {
        HurryText?.IsActive = false;
        // True holds the warning back during the first five seconds, though a time above 700
        // clears it sooner.
        isHurry = true;
        CallLater(nameof(InitHurry), 5);
    }

    protected override void OnFrame()
    {
        var text = GetTImeValueFormated();
        if (TimerText is not null)
        {
            TimerText.Text = text;
        }
    }

    public void StartTimer(float startTime)
    {
        if (isRunning)
        {
            CancelCall(nameof(TimerTickMS));
        }
        ScheduleTick();
        isRunning = IsCallPending(nameof(TimerTickMS));
        HasEnded = false;
        CurrentTime = startTime;
        var text = GetTImeValueFormated();
        if (TimerText is not null)
        {
            TimerText.Text = text;
        }
    }

    public void PauseTimer()
    {
        if (isRunning)
        {
            isRunning = false;
            CancelCall(nameof(TimerTickMS));
        }
    }

    public void ResumeTimer()
    {
        if (!isRunning && !HasEnded)
        {
            ScheduleTick();
            isRunning = true;
        }
    }

    public void StopTimer() => PauseTimer();

    /// <summary>Stops the countdown for the rest of this play: the clock holds its time and no pause or resume starts it again.</summary>
    public void EndTimer()
    {
        PauseTimer();
        HasEnded = true;
    }

    public void ResetTimer() => CurrentTime = MaxTime;

    public string GetTImeValueFormated()
    {
        var remaining = TimeSpan.FromMilliseconds(Math.Round(CurrentTime * 1000.0));
        var shown = (Math.Max(0, remaining.Hours), Math.Max(0, remaining.Minutes));
        if (shown != _formattedFor)
        {
            // Written out only when the shown figures change, not on every frame.
            _formattedFor = shown;
            _formatted = $"{shown.Item1:D2}:{shown.Item2:D2}";
        }
        var text = _formatted;
        if (CurrentTime > 650 && CurrentTime <= 700 && !isHurry)
        {
            isHurry = true;
            HurryText?.IsActive = true;
            CallLater(nameof(HideHurry), 5);
        }
        else if (CurrentTime > 700 && isHurry)
        {
            HideHurry();
        }
        return text;
    }

    public void TimerTickMS()
    {
        CurrentTime -= Interval;
        TimeOver();
    }

    public void TimeOver()
    {
        if (CurrentTime > 0)
        {
            return;
        }
        CancelCall(nameof(TimerTickMS));
        HasEnded = true;
        World.Log.Info("Time's Up . . . . . . . . . . .");
        if (GameManager.Instance is { } manager)
        {
            manager.TimedOut();
            return;
        }
        SoundAndMusicController.Instance?.PlayMissionFailSound();
        GameplayButtonsHandler.Instance?.TimeUp();
    }

    public void InitHurry() => isHurry = false;

    public void HideHurry()
    {
        HurryText?.IsActive = false;
        isHurry = false;
    }

    private void ScheduleTick() => CallRepeating(nameof(TimerTickMS), Interval / 60.0, Interval / 60.0);
}
