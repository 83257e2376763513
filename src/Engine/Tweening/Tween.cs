namespace NineMonths.Engine.Tweening;

/// <summary>
/// A change of one value from where it was when the tween started to a target over a duration. Unless told otherwise
/// a tween eases out (<see cref="Ease.OutQuad"/>) and follows scaled game time (<see cref="TweenClock.Scaled"/>). It
/// first moves in the frame after it was started, ends at its target exactly, and ends quietly, without completing,
/// when it is cancelled or its target is destroyed. Tweens on the same value run side by side; the later-started
/// one is applied last each frame.
/// </summary>
public abstract class Tween
{
    private readonly List<Action> _completed = [];

    /// <summary>Makes a tween of <paramref name="durationSeconds"/>; zero or less reaches the target on its first frame.</summary>
    protected Tween(double durationSeconds)
    {
        if (double.IsNaN(durationSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(durationSeconds), "A tween's duration must be a number of seconds.");
        }
        DurationSeconds = Math.Max(0, durationSeconds);
    }

    /// <summary>The length of the tween in seconds of its clock.</summary>
    public double DurationSeconds { get; }

    /// <summary>Seconds of its clock the tween has run.</summary>
    public double ElapsedSeconds { get; private set; }

    /// <summary>The curve of the tween's progress.</summary>
    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>The clock the tween follows.</summary>
    public TweenClock Clock { get; set; } = TweenClock.Scaled;

    /// <summary>True while the tween still runs.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>True once the tween reached its target.</summary>
    public bool IsCompleted { get; private set; }

    internal long StartFrame { get; set; }

    /// <summary>Sets the curve; returns the tween for chaining.</summary>
    public Tween WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Makes the tween follow real time instead of scaled time; returns the tween for chaining.</summary>
    public Tween InRealTime()
    {
        Clock = TweenClock.Real;
        return this;
    }

    /// <summary>Adds work to do once the tween has reached its target; returns the tween for chaining.</summary>
    public Tween OnCompleted(Action action)
    {
        _completed.Add(action ?? throw new ArgumentNullException(nameof(action)));
        return this;
    }

    /// <summary>Stops the tween where it is; its completion work does not run.</summary>
    public void Cancel() => IsRunning = false;

    /// <summary>The thing the tween changes: an image, or an object whose scale or rotation moves.</summary>
    public abstract object Target { get; }

    /// <summary>True once the thing the tween changes has been destroyed.</summary>
    protected abstract bool IsTargetGone { get; }

    /// <summary>Sets the value at the eased share <paramref name="eased"/> of the way (0 start, 1 target).</summary>
    protected abstract void Apply(float eased);

    /// <summary>Advances by one frame of <paramref name="scaledSeconds"/> and <paramref name="realSeconds"/>; false once the tween is over.</summary>
    internal bool Advance(double scaledSeconds, double realSeconds, Action<Exception> report)
    {
        if (!IsRunning)
        {
            return false;
        }
        if (IsTargetGone)
        {
            IsRunning = false;
            return false;
        }
        ElapsedSeconds += Clock == TweenClock.Real ? realSeconds : scaledSeconds;
        // Frames of a tenth of a second add up to a hair under one second; that counts as arrived.
        if (ElapsedSeconds >= DurationSeconds - 1e-9)
        {
            ElapsedSeconds = DurationSeconds;
        }
        var progress = DurationSeconds <= 0 ? 1 : ElapsedSeconds / DurationSeconds;
        Apply(progress >= 1 ? 1 : Easing.Evaluate(Ease, (float)progress));
        if (progress < 1)
        {
            return true;
        }
        IsRunning = false;
        IsCompleted = true;
        foreach (var action in _completed)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                report(exception);
            }
        }
        return false;
    }
}
