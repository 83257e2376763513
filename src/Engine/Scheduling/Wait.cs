namespace NineMonths.Engine.Scheduling;

/// <summary>
/// What a resumable routine waits for before the world resumes it; yielding null waits one frame. A wait keeps no state
/// of its own (the routine notes when it began), so a routine that waits in a loop makes it once and yields it again.
/// </summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Waits for <paramref name="seconds"/> of scaled game time.</summary>
    public static Wait Seconds(double seconds) => new ScaledSecondsWait(seconds);

    /// <summary>Waits for <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new RealSecondsWait(seconds);

    /// <summary>Waits until <paramref name="condition"/> holds, checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    /// <summary>Waits until an operation, such as a scene load or another routine, is done.</summary>
    public static Wait For(BackgroundOperation operation) => new ConditionWait(() => operation.IsDone);

    internal abstract bool IsOver(in WaitStart start, WorldTime time);
}

/// <summary>The moment a routine began to wait.</summary>
internal readonly record struct WaitStart(double Seconds, double RealSeconds);

internal sealed class ScaledSecondsWait(double seconds) : Wait
{
    internal override bool IsOver(in WaitStart start, WorldTime time) => time.Seconds - start.Seconds >= seconds - 1e-9;
}

internal sealed class RealSecondsWait(double seconds) : Wait
{
    internal override bool IsOver(in WaitStart start, WorldTime time) => time.RealSeconds - start.RealSeconds >= seconds - 1e-9;
}

internal sealed class ConditionWait(Func<bool> condition) : Wait
{
    internal override bool IsOver(in WaitStart start, WorldTime time) => condition();
}
