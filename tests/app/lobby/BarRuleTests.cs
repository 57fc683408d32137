/*
 * Checks three separate rules of the lobby's bars: how loyalty rewards add up to perks, how far
 * the bar shrinks for a screen's shape, and how a banner picks and blinks its pictures. Only the
 * banner needs a world, because its pictures change with time.
 */
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.SideBar;
using Corvane.GridloVantry.Lobby.SideBar.Features;
using static Tarrow.GameHub.GameService.LoyaltyAPI;

namespace Vantry.Tests.App.Lobby;

public sealed class BarRuleTests
{
    [Fact]
    public void PerksAddUpAndUnreadableRewardsAreSkipped()
    {
        // Only the first value of a reward counts toward a sum: 100 and 50 make 150, while 999 and
        // "lots" add nothing. A reward with no values, an unfamiliar name, a blank reward and a
        // null one are passed over without failing.
        var perks = LoyaltyPerks.Sum(
        [
            Reward("secondary_bonus_flat", "100", "999"),
            Reward("secondary_bonus_flat", "lots"),
            Reward("secondary_bonus_flat", "50"),
            Reward("purchase_bonus_coins", "12.5", "30"),
            Reward("purchase_bonus_coins", "?"),
            Reward("secondary_bonus_minus_time", "15"),
            Reward("wheel_bonus_spins"),
            Reward("wheel_bonus_spins", "2"),
            Reward("wheel_bonus_coins", "20"),
            Reward("concierge", "7"),
            new(),
            null,
        ]);

        Assert.Equal((150, 15, 2, 20), (perks.TimedBonusCoins, perks.TimedBonusMinutes, perks.WheelSpins, perks.WheelPercent));
        Assert.Equal(0.125f, perks.PurchaseBonus);
        // Unlike the sum, the discounts keep each readable value of a purchase reward, so 30
        // appears here although the bonus is 12.5 percent alone.
        Assert.Equal(["12.5", "30"], perks.Discounts.Select(discount => discount.value));
    }

    /// <summary>
    /// The two scales move separately: at 2 to 1 only the button shrinks, at 21 to 9 only the
    /// panel. Both are compared to two decimals.
    /// </summary>
    [Theory]
    [InlineData(4 / 3f, 1, 1)]
    [InlineData(2, 1, 0.9)]
    [InlineData(21 / 9f, 0.99, 1)]
    public void TheBarShrinksOnlyOnExtraWideScreens(float ratio, double panel, double button)
    {
        var scales = BarScales.For(new ScreenShape(ratio));
        Assert.Equal(panel, scales.Panel, 2);
        Assert.Equal(button, scales.Button, 2);
    }

    [Fact]
    public void AShortBannerBlinksAndKeepsItsPicturesForAnUnknownName()
    {
        using var world = new TestWorld();
        var (on, off) = (Art.Get("kit/star"), Art.Get("kit/coin"));
        var image = world.Root.AddImage("Banner").Hidden();
        var banner = image.Node.Add(new ShortIconBanner(image, [new("hot", on, off)]));

        // Names are matched by case, so "HOT" finds no pictures and the banner stays hidden.
        banner.Init("HOT");
        Assert.False(image.Node.Active);
        banner.Init("hot");
        world.Advance(1.5);
        Assert.Same(off, image.Sprite);
        // An unknown name after a known one does not clear the pictures: the star of "hot" is back
        // 0.9 seconds later.
        banner.Init("cold");
        world.Advance(0.9);
        Assert.Same(on, image.Sprite);
    }

    private static LoyaltyReward Reward(string name, params string[] values) =>
        new() { loyaltyReward = name, rewardValue = [.. values.Select(value => new RewardValue { value = value })] };
}
