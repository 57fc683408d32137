/*
 * Checks the push retry delay: 1000 ms doubled for each further attempt, times 0.5 plus the
 * chance, and cut to 5000 ms last.
 */
using Tarrow.Thirdparty;

namespace Vantry.Tests.Server.Push;

public sealed class PushTimingsTests
{
    /// <summary>
    /// Attempt 3 with chance 1.0 gives 4000 * 1.5 = 6000, cut to 5000.
    /// </summary>
    [Theory]
    [InlineData(1, 0.0, 500)]
    [InlineData(1, 1.0, 1500)]
    [InlineData(3, 0.5, 4000)]
    [InlineData(3, 1.0, 5000)]
    [InlineData(int.MaxValue, 0.0, 5000)]
    public void The_back_off_doubles_with_jitter_up_to_its_limit(int attempt, double chance, int milliseconds) =>
        Assert.Equal(milliseconds, new PushTimings().DelayBefore(attempt, chance).TotalMilliseconds);
}
