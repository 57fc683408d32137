namespace Tarrow.Thirdparty;

/// <summary>How patient the push channel is.</summary>
public sealed record PushTimings
{
    /// <summary>How long one attempt may take. This bounds real I/O, so it alone runs on the system's clock.</summary>
    public TimeSpan ConnectionTimeout { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>How long a server may go without a ping before it counts as gone.</summary>
    public TimeSpan SilenceTimeout { get; init; } = TimeSpan.FromSeconds(45);

    public TimeSpan ReconnectionDelay { get; init; } = TimeSpan.FromMilliseconds(1000);

    public TimeSpan ReconnectionDelayMax { get; init; } = TimeSpan.FromMilliseconds(5000);

    public double RandomizationFactor { get; init; } = 0.5;

    public int ReconnectionAttempts { get; init; } = int.MaxValue;

    /// <summary>The wait before a retry: doubled each time, and jittered so that players do not all return at once.</summary>
    /// <param name="attempt">The retry's number, from 1.</param>
    /// <param name="chance">A random number from 0 to 1.</param>
    public TimeSpan DelayBefore(int attempt, double chance)
    {
        var jitter = 1 + RandomizationFactor * (2 * chance - 1);
        var seconds = ReconnectionDelay.TotalSeconds * Math.Pow(2, attempt - 1) * jitter;
        return TimeSpan.FromSeconds(Math.Min(seconds, ReconnectionDelayMax.TotalSeconds));
    }
}
