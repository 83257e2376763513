namespace NineMonths.Engine.Tests.Storage;

/// <summary>A clock that always says the same moment, so names stamped with the time are known in advance.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public static readonly FixedClock Morning = new(new DateTimeOffset(2026, 12, 23, 7, 15, 0, TimeSpan.Zero));

    public const string MorningStamp = "20261223T071500Z";

    public override DateTimeOffset GetUtcNow() => now;
}
