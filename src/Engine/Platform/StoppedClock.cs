namespace Howlwood.Engine;

/// <summary>
/// A clock that always reads one local date and time, whatever the machine's clock and time zone. Runs without
/// a person read it, so a replay sees the sky it saw the first time.
/// </summary>
public sealed class StoppedClock(DateTime local) : TimeProvider
{
    /// <summary>UTC: the stopped time is given in local time already.</summary>
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <summary>The stopped time.</summary>
    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(local, DateTimeKind.Utc));
}
