namespace Corvane.GridloVantry.Harness.Window;

/// <summary>Runs as the real clock does, but on another day, and in UTC.</summary>
internal sealed class ShiftedClock(TimeSpan shift) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + shift;
}
