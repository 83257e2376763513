namespace NineMonths.Engine.Tests.Storage;

/// <summary>A clock whose timestamps move only when a test moves them, for timers measured in real time.</summary>
internal sealed class ManualClock : TimeProvider
{
    private long _ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => _ticks;

    public void Advance(TimeSpan by) => _ticks += by.Ticks;
}
