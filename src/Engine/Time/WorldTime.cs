namespace NineMonths.Engine;

/// <summary>
/// The world's two clocks, scaled game time and real time, advanced once per frame by the world's step.
/// </summary>
public sealed class WorldTime
{
    /// <summary>The most physics steps one frame may run; the rest of a long frame is dropped rather than caught up.</summary>
    public const int MaxPhysicsStepsPerFrame = 5;

    private double _scale = 1;
    private double _physicsBacklog;

    /// <summary>Scaled seconds of the current frame (real seconds times the time scale).</summary>
    public double DeltaSeconds { get; private set; }

    /// <summary>Real seconds of the current frame, whatever the time scale.</summary>
    public double RealDeltaSeconds { get; private set; }

    /// <summary>Scaled seconds since the world began.</summary>
    public double Seconds { get; private set; }

    /// <summary>Real seconds since the world began.</summary>
    public double RealSeconds { get; private set; }

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The factor between real and game time: 1 in play, tiny or 0 while paused.</summary>
    public double Scale
    {
        get => _scale;
        set => _scale = value >= 0 && double.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of zero or more.");
    }

    /// <summary>Scaled seconds between two physics steps.</summary>
    public double PhysicsStepSeconds
    {
        get;
        set => field = value > 0 && double.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The physics step must be a positive number of seconds.");
    } = 1.0 / 50;

    /// <summary>Frames per second the main loop aims for; zero or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Starts a new frame of <paramref name="realSeconds"/> and returns how many physics steps it runs.</summary>
    internal int BeginFrame(double realSeconds)
    {
        if (realSeconds < 0 || !double.IsFinite(realSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(realSeconds), realSeconds, "A frame lasts a finite, non-negative number of seconds.");
        }
        FrameCount++;
        RealDeltaSeconds = realSeconds;
        RealSeconds += realSeconds;
        DeltaSeconds = realSeconds * _scale;
        Seconds += DeltaSeconds;
        if (_scale == 0)
        {
            return 0;
        }
        _physicsBacklog += DeltaSeconds;
        var steps = (int)Math.Floor(_physicsBacklog / PhysicsStepSeconds + 1e-9);
        if (steps > MaxPhysicsStepsPerFrame)
        {
            _physicsBacklog = 0;
            return MaxPhysicsStepsPerFrame;
        }
        _physicsBacklog = Math.Max(0, _physicsBacklog - steps * PhysicsStepSeconds);
        return steps;
    }
}
