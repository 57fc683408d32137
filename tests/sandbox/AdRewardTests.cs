/*
 * Checks which ad reward claims are paid, using a bench capped at two a day.
 */
namespace Vantry.Tests.Sandbox;

public sealed class AdRewardTests
{
    [Fact]
    public void AClaimIsHeldToTheConfiguredAmountAndTheDaysCap()
    {
        using var bench = new SandboxBench();
        bench.Server.Config.Set("mobile_RVA", "MaxAdsPerDay", "2");
        var before = bench.Coins;

        // Amounts of 2,501 and -1 are refused without using up the cap; 2,500 and 100 fill it, so
        // the last 100 fails.
        Assert.Equal([400, 400, 200, 200, 400], new[] { 2_501, -1, 2_500, 100, 100 }.Select(Claim).ToList());
        bench.Time.Advance(TimeSpan.FromHours(12));
        Assert.Equal((200, before + 2_610), (Claim(10), bench.Coins));

        int Claim(int amount) =>
            bench.Send("/rewards_ad_request", new { hash = bench.Guest.Hash, amount, name = "mobile_RVA" }).Status;
    }
}
