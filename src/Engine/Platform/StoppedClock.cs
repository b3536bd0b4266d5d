namespace Howlwood.Engine;

/// <summary>
/// A clock that always reads one local date and time, whatever the machine's clock and time zone. Runs without
/// a person read it, so a replay sees the sky it saw the first time.
/// </summary>
public sealed class StoppedClock(DateTime local) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(local, DateTimeKind.Utc));
}
