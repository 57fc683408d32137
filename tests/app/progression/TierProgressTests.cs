/*
 * Checks that TierProgress measures points from the start of the current tier, not from zero.
 */
using Corvane.GridloVantry.Progression.Loyalty;

namespace Vantry.Tests.App.Progression;

public sealed class TierProgressTests
{
    /// <summary>
    /// With 1,200 points, 200 of the 4,000 between the tiers are done, which is 0.05. Reaching a
    /// threshold exactly starts the next tier, and past the last one no text remains.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1,000 TO Next")]
    [InlineData(900, 0.9f, "100 TO Next")]
    [InlineData(1_000, 0, "4,000 TO Next")]
    [InlineData(1_200, 0.05f, "3,800 TO Next")]
    [InlineData(5_000, 0, "")]
    public void PointsAreMeasuredWithinTheirTier(int points, float percentage, string text)
    {
        var progress = TierProgress.Of(points, [new() { loyaltyPoints = 1_000 }, new() { loyaltyPoints = 5_000 }]);

        Assert.Equal((percentage, text), (progress.Percentage, progress.TextTowards("Next")));
    }
}
