/*
 * Checks over HTTP that rewards are paid as often as allowed and no more, comparing the answers
 * with the coins in the guest's wallet.
 */
using Corvane.GridloVantry.Progression.Spin;
using Corvane.Sandbox.Loyalty;

namespace Vantry.Tests.Sandbox;

public sealed class RewardRouteTests
{
    [Fact]
    public void ADiamondMemberSpinsTwiceADayOnTheWheelsThatTheAppDraws()
    {
        using var bench = new SandboxBench();
        bench.Arrange(player => player.Wallet.LoyaltyPoints = Tier.Named("Diamond").Points);
        var request = new { hash = bench.Guest.Hash, type = "daily" };
        var before = bench.Coins;

        var spins = new[] { bench.Post("/dailyBonus", request), bench.Post("/dailyBonus", request) };

        // The third spin is refused, and the balance below shows that it paid nothing.
        Assert.Equal(400, bench.Send("/dailyBonus", request).Status);
        Assert.Equal(before + spins.Sum(spin => (int)spin["total"]!), bench.Coins);
        Assert.Equal([1_000, 0], spins.Select(spin => (int)spin["returnBonus"]!));
        // The first spin uses the Daily wheel and the second the Diamond one, so the order of the
        // answers matters.
        foreach (var (spin, face) in spins.Zip([WheelFace.Daily, WheelFace.Diamond]))
        {
            Assert.Equal(face.Prizes, spin["wheelSetup"]!.AsArray().Select(slice => (int)slice!["amt"]!));
            // spinSlice counts from 1. The amount is one and a half times the prize, multiplied
            // before the integer division: 1,000 * 3 / 2 = 1,500.
            Assert.Equal(face.Prizes[(int)spin["spinSlice"]! - 1] * 3 / 2, (int)spin["spinAmount"]!);
        }
    }

    [Fact]
    public void ACampaignPaysOnce()
    {
        using var bench = new SandboxBench();
        var request = new { hash = bench.Guest.Hash, campaignId = "vip-welcome" };
        var before = bench.Coins;

        Assert.Equal("ok", (string?)bench.Post("/claimCampaign", request)["message"]);
        // A repeat is still a 200, or Post would fail; only the message tells it apart.
        Assert.Equal("already claimed", (string?)bench.Post("/claimCampaign", request)["message"]);
        Assert.Equal(404, bench.Send("/claimCampaign", request with { campaignId = "unheard-of" }).Status);
        Assert.Equal(before + 10_000, bench.Coins);
    }
}
