namespace NineMonths.Engine;

/// <summary>
/// "Now" in UTC as the game sees it: a starting moment plus the real seconds the world has stepped,
/// so stepped tests and headless runs move the clock exactly as far as they step.
/// </summary>
public sealed class WorldClock(WorldTime time, DateTime startUtc)
{
    private DateTime _baseUtc = startUtc.Kind == DateTimeKind.Local ? startUtc.ToUniversalTime() : DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
    private double _baseRealSeconds;

    /// <summary>The current moment in UTC.</summary>
    public DateTime UtcNow => _baseUtc.AddSeconds(time.RealSeconds - _baseRealSeconds);

    /// <summary>Puts the clock at a given moment; later steps move it on from there.</summary>
    public void Set(DateTime utcNow)
    {
        _baseUtc = utcNow.Kind == DateTimeKind.Local ? utcNow.ToUniversalTime() : DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        _baseRealSeconds = time.RealSeconds;
    }

    /// <summary>Moves the clock forward or back without stepping the world.</summary>
    public void Shift(TimeSpan offset) => _baseUtc = _baseUtc.Add(offset);
}
