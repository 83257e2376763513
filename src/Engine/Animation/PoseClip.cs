namespace NineMonths.Engine.Animation;

/// <summary>A clip: poses over a length of time, looping or holding its last pose, with events at points of it.</summary>
public abstract class PoseClip
{
    private readonly List<ClipEvent> _events = [];

    /// <summary>Makes a clip of <paramref name="lengthSeconds"/> (above zero).</summary>
    protected PoseClip(string name, double lengthSeconds, bool loops)
    {
        if (!(lengthSeconds > 0) || double.IsInfinity(lengthSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, "A clip needs a finite length above zero.");
        }
        Name = name;
        LengthSeconds = lengthSeconds;
        Loops = loops;
    }

    /// <summary>The clip's name, for messages.</summary>
    public string Name { get; }

    /// <summary>The length of one pass through the clip.</summary>
    public double LengthSeconds { get; }

    /// <summary>True when the clip starts again after its end; otherwise it holds its last pose.</summary>
    public bool Loops { get; }

    /// <summary>The clip's events, in the order they were added.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Adds an event at <paramref name="seconds"/> into the clip (0 to its length).</summary>
    public PoseClip WithEvent(double seconds, string name)
    {
        if (seconds < 0 || seconds > LengthSeconds)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"An event of '{Name}' must lie between 0 and {LengthSeconds} s.");
        }
        ArgumentException.ThrowIfNullOrEmpty(name);
        _events.Add(new ClipEvent(seconds, name));
        return this;
    }

    /// <summary>Writes the clip's pose at <paramref name="seconds"/> (within one pass) into <paramref name="pose"/>.</summary>
    public abstract void Sample(double seconds, Pose pose);

    /// <summary>The time within one pass for a playing time: wrapped when looping, held at the end otherwise.</summary>
    public double LocalTime(double playingSeconds)
    {
        if (Loops)
        {
            var wrapped = playingSeconds % LengthSeconds;
            return wrapped < 0 ? wrapped + LengthSeconds : wrapped;
        }
        return Math.Clamp(playingSeconds, 0, LengthSeconds);
    }
}
