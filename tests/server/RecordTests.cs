/*
 * Reads sample JSON into the service's reply records and compares the fields, so that a renamed
 * key or a changed type is noticed. The tests go through Read, which turns single quotes into
 * double ones and hands the text to WireJson; no server or world is involved. Because of that
 * replacement a sample cannot contain an apostrophe as data.
 */
using Tarrow.GameHub;
using static Tarrow.GameHub.GameService;

namespace Vantry.Tests.Server;

/// <summary>The replies whose keys differ from their fields' names, or whose shape is out of the ordinary.</summary>
public sealed class RecordTests
{
    [Fact]
    public void The_user_record_keeps_large_numbers_and_the_text_of_its_dates()
    {
        // The coins value is 2^53 + 1, which a double cannot hold: read through one it would end
        // in 992. The time must stay the very text that was sent, as parsing it into a date could
        // lose the +02:00 offset or the zero milliseconds.
        var user = Read<UserAPI.UserInfo>("""
            {'id':'u','coins':9007199254740993,'timeNow':'2030-03-13T12:00:00.000+02:00','appleid':'a',
             'loyaltyTier':{'_id':'t'},'boosters':[{'booster':{'_id':'b'}}],'gifts':{'sent':[{'coin':5}]},
             'devices':[{'deviceID':[{'type':'ios','id':'d'}]}]}
            """);

        Assert.Equal(("u", 9007199254740993, "2030-03-13T12:00:00.000+02:00"), (user.ID, user.Coins, user.TimeNow));
        Assert.Equal(("a", "t", "b"), (user.AppleId, user.LoyaltyTier!.Id, user.Boosters![0].booster!.boosterId));
        Assert.Equal("ios", user.Devices![0].DeviceId[0].Type);
        Assert.Single(user.Gifts!.Sent!);
    }

    [Fact]
    public void Odd_keys_reach_their_fields()
    {
        // Equivalent compares just the members named in the expected object, so fields left out
        // here are not checked. The price is sent as the number 4.99 and kept as text.
        Assert.Equivalent(
            new
            {
                StoreId = "s",
                StoreName = "n",
                StoreCode = "c",
                StoreType = "t",
                StoreStatus = true,
                StoreSaleStatus = true,
                OfferTemplate = new { OfferTemplateId = "o" },
                Packages = new[] { new { PackageId = "p", PackageName = "m", SKU = "k", Price = "4.99" } },
            },
            Read<StoreAPI.StoreInfo>("""
                {'_id':'s','name':'n','store':'c','type':'t','active':true,'sale':true,'offerTemplate':{'_id':'o'},
                 'packages':[{'id':'p','name':'m','sku':'k','price':4.99}]}
                """));

        // The key n fills Value in this reply but Number in the DailyBonusAPI record below, so the
        // two mappings must be kept apart.
        var wheel = Read<SpinWheelAPI.SetupWheelResponse>(
            "{'dailybonus_wheel_setup':[{'amt':5}],'dailybonus_multi_setup':[{'n':2}]}");
        Assert.Equal((5, 2), (wheel.DailyBonusWheelSetup![0].Amount, wheel.DailyBonusMultSetup![0].Value));
        Assert.Equivalent(new { Amount = 5, Number = 2 }, Read<DailyBonusAPI.WheelSetup>("{'amt':5,'n':2}"));
        Assert.Equal("e", Read<EventGameListAPI.EventGamesLists>("{'_id':'e'}").Id);
        // The key is matched exactly as the sample spells it, which differs from the spelling of
        // the field.
        Assert.Equal("m", Read<GamesAPI.GameInfo>("{'mercandisingId':'m'}").MerchandisingId);
        Assert.Equal("t", Read<LeaderboardAPI.LeaderboardResults>("{'lType':'t'}").leaderboardType);
        Assert.Equal(3, Read<LeaderboardAPI.SpinsResponse>("{'games':[{'spins':3}]}").gameSpins[0].spins);
    }

    [Fact]
    public void What_starts_empty_stays_so_when_its_key_is_missing_or_null()
    {
        // Empty fails on a null collection, so an explicit null in the JSON must leave the initial
        // empty one in place.
        Assert.Empty(Read<CoreGameInfo.GamesLists>("{'machines':null}").Machines);
        // With no keys at all, results and userScore must still exist, or this chain would throw.
        Assert.Equal(0, Read<LeaderboardAPI.LeaderboardUserResponse>("{}").results.userScore.position);
    }

    [Fact]
    public void Loyalty_tiers_arrive_as_an_array_and_sort_by_points()
    {
        // The input is in descending order, so the sort has to act. The points must compare as
        // numbers: as text, 90 would come before 8.
        var tiers = Read<LoyaltyAPI.LoyaltyTiersResponse>("[{'id':'b','loyaltyPoints':90},{'id':'a','loyaltyPoints':8}]");
        tiers.Sort();

        Assert.Equal(["a", "b"], tiers.Select(tier => tier.id));
    }

    private static T Read<T>(string json) => WireJson.Read<T>(json.Replace('\'', '"'))!;
}
