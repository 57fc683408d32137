/*
 * Pins down the exact request that each listed call on GameService puts on the wire: verb, path,
 * query, field order, defaults and headers. Sent does the work for both tests: it makes the call,
 * steps the fixture's world once, takes the request from the fixture's server and renders it as
 * one line to compare with the expected text. Plain calls live in the Calls table; signing in has
 * a test of its own because its body depends on the device.
 */
using Corvane.Engine.Devices;
using Tarrow.GameHub;
using static Tarrow.GameHub.GameService.StoreAPI;
using static Tarrow.GameHub.GameService.UserAPI;

namespace Vantry.Tests.Server;

/// <summary>Every call as the server receives it. For legibility the bodies have ' where the wire has ".</summary>
public sealed class CallTableTests
{
    /// <summary>
    /// The part that the purchase bodies in the table share, with Purchase's fixed ids and the
    /// fields common to the stores. It stops inside storeResponse, so each row adds the fields of
    /// its own store and closes two objects. In those interpolated strings }}}} stands for the two
    /// braces.
    /// </summary>
    private const string Receipt = "{'store':'s','userId':'u','packageId':'p',"
        + "'storeResponse':{'status':'completed','action':'store','endpoint':'purchase','sku':'',";

    /// <summary>
    /// Each row pairs a call with the line Sent must return for it. Escaping depends on the place:
    /// in a query a space becomes + and hex digits are lower case, in a path segment it becomes %20
    /// with upper case. A segment of .. alone is expected as %252E%252E, because URI normalisation
    /// would fold a plain one away with its parent. An empty name drops out of the gameslist query,
    /// while an empty email stays in its JSON body. The leaderboard flag sends 6, 2 and 2 when
    /// false and three zeros when true.
    /// </summary>
    private static readonly (Func<GameService, WebRequestResult> Call, string Wire)[] Calls =
    [
        (s => s.User.AuthGuest(null, null), "POST /guest"),
        (s => s.User.FbAuth(new() { AccessToken = "t", ExpiresIn = 9, SignedRequest = "r", UserID = "u" }, null, null),
            "POST /fbapi {'accessToken':'t','expiresIn':9,'signedRequest':'r','userID':'u'}"),
        (s => s.User.Me("a b&c+d/é==", null, null), "GET /me?hash=a+b%26c%2bd%2f%c3%a9%3d%3d"),
        (s => s.User.UpdateConsDays(new() { hash = "h" }, null, null), "POST /updateConsDays {'hash':'h'}"),
        (s => s.User.UpdateAdvertId(new() { userId = "u", hash = "h", advertId = "a" }, null, null),
            "POST /updateAdvertId {'userId':'u','hash':'h','advertId':'a'}"),
        (s => s.User.UpdateNickname(new() { hash = "h", nickname = "Zoë" }, null, null),
            "POST /setNickname {'hash':'h','nickname':'Zoë'}"),
        (s => s.User.UpdateAvatar(new() { hash = "h", avatarUrl = "a" }, null, null),
            "POST /setAvatar {'hash':'h','avatarUrl':'a'}"),
        (s => s.User.UpdateEmail(new() { hash = "h", email = "" }, null, null), "POST /setEmail {'hash':'h','email':''}"),
        (s => s.User.UpdateChosenLeaderboard(new() { hash = "h", leaderboardId = "b" }, null, null),
            "POST /chosenleaderboard {'hash':'h','leaderboardId':'b'}"),
        (s => s.Config.FetchConfigGroups(null, null), "GET /config/group/all"),
        (s => s.Config.GroupSearch("v", 2, 30, null, null), "GET /config/group/search?value=v&page=2&per_page=30"),
        (s => s.KeyValueStore.SetUserData(new() { Hash = "h", Key = "k", Value = "v" }, null, null),
            "POST /setuserdata {'key':'k','value':'v','public':false,'hash':'h'}"),
        (s => s.KeyValueStore.GetUserData(new() { Hash = "h", Key = "k" }, null, null),
            "POST /getuserdata {'hash':'h','key':'k'}"),
        (s => s.KeyValueStore.GetAllUserData("h", null, null), "POST /getalluserdata {'hash':'h'}"),
        (s => s.KeyValueStore.DeleteUserData(new() { Hash = "h", Key = "k" }, null, null),
            "POST /deleteuserdata {'hash':'h','key':'k'}"),
        (s => s.GDPR.GetUserConsents(new() { Hash = "h" }, null, null), "POST /gdpr/getUserConsents {'hash':'h'}"),
        (s => s.GDPR.SetUserConsents(new() { Hash = "h", consents = [new(DateTime.UnixEpoch, "ads", true)] }, null, null),
            "POST /gdpr/setUserConsents "
            + "{'hash':'h','consents':[{'timestamp':'1970-01-01T00:00:00Z','consentType':'ads','answer':true}]}"),
        (s => s.GamesInfo.GamesInfo("h", null, null), "GET /gameInfo/?hash=h"),
        (s => s.EventGameList.EventGameList("u1", null, null), "GET /eventGameList/u1"),
        (s => s.EventGameList.EventGameList("../me?hash=x y#", null, null), "GET /eventGameList/..%2Fme%3Fhash%3Dx%20y%23"),
        (s => s.themes.GetThemes(null, null), "GET /themes/get"),
        (s => s.News.TickerNews(null, null), "GET /news/get"),
        (s => s.everiToken.EveriGetToken("h", "g", null, null), "POST /everi/getToken {'hash':'h','gameId':'g'}"),
        (s => s.playNGoToken.PlayNGoGetToken("h", "g", null, null), "POST /playngo/getToken {'hash':'h','gameId':'g'}"),
        (s => s.Kestrum.GetToken(new() { Hash = "h", GameId = "g" }, null, null),
            "POST /kestrum/getToken {'hash':'h','gameId':'g'}"),
        (s => s.Kestrum.Spin(new() { Hash = "h", SpinType = "t", Wager = 5, NumSpins = 2 }, null, null),
            "POST /kestrum/spin {'hash':'h','spinType':'t','wager':5,'spinnumber':0,'numspins':2}"),
        (s => s.Kestrum.GetBalance(new() { ApiKey = "k", Token = "t", UserId = "u", GameId = "g", RequestId = "r" }, null, null),
            "POST /kestrum/getBalance {'apikey':'k','token':'t','userId':'u','gameId':'g','requestId':'r'}"),
        (s => s.Kestrum.UpdateBalance(
            new() { ApiKey = "k", GameInstanceId = "7", actions = [new() { Type = "bet" }] }, null, null),
            "POST /kestrum/updateBalance {'apikey':'k','gameInstanceId':'7','finished':false,'offline':false,"
            + "'actions':[{'type':'bet','transactionId':0,'amount':0}]}"),
        (s => s.Kestrum.Cancel(new() { ApiKey = "k", GameInstanceId = 7, Reason = "r" }, null, null),
            "POST /kestrum/cancel {'apiKey':'k','gameInstanceId':7,'reason':'r'}"),
        (s => s.Games.GamesList(new() { Name = "n", Title = "t", Provider = "p" }, null, null),
            "GET /games/gameslist?name=n&title=t&provider=p"),
        (s => s.Games.GamesList(new() { Name = "" }, null, null), "GET /games/gameslist"),
        (s => s.Games.Game("g", null, null), "GET /games/game?id=g"),
        (s => s.GameLayouts.GameLayout(null, null), "GET /gameLayout"),
        (s => s.Navigation.GetNavigation("h", null, null), "GET /navigation/?hash=h"),
        (s => s.Navigation.GetSpotlight("h", null, null), "GET /spotlightgames/?hash=h"),
        (s => s.Navigation.GetCustomBanner(null, null), "GET /navigation/custombanners"),
        (s => s.Navigation.UpdateFavorites(new() { hash = "h", games = ["g"] }, null, null),
            "POST /favgames {'hash':'h','games':['g']}"),
        (s => s.IconData.GetIconData(null, null), "GET /getIconData"),
        (s => s.Store.StoreList(new() { UserId = "u", Store = "s" }, null, null), "POST /offers {'userId':'u','store':'s'}"),
        (s => s.Store.PersistentSale(new() { UserId = "u", Store = "s" }, null, null),
            "POST /offers/persistentSale {'userId':'u','store':'s'}"),
        (s => s.Store.PurchaseSuccessConfirmation(Purchase(new AndroidStoreResponse { Token = "t", Receipt = "r" }), null, null),
            $"POST /purchase {Receipt}'token':'t','packageName':'','receipt':'r','signature':''}}}}"),
        (s => s.Store.PurchaseSuccessConfirmation(Purchase(new AmazonStoreResponse { AmazonUserId = "a" }), null, null),
            $"POST /purchase {Receipt}'amazonUserId':'a','token':''}}}}"),
        (s => s.Store.PurchaseSuccessConfirmation(Purchase(new FacebookStoreResponse()), null, null),
            $"POST /purchase {Receipt}'payment_id':0,'amount':'','currency':'','quantity':'','signed_request':''}}}}"),
        (s => s.Store.PurchaseSuccessConfirmation("/other", Purchase(new IOSStoreResponse()), null, null),
            $"POST /other {Receipt}'transData':'','purchaseCount':1}}}}"),
        (s => s.RewardAds.RewardedAdRequest(new() { Hash = "h", Amount = 5, Name = "n" }, null, null),
            "POST /rewards_ad_request {'hash':'h','amount':5,'name':'n'}"),
        (s => s.Campaign.ClaimCampaign(new("c", "h", "p"), null, null),
            "POST /claimCampaign {'campaignId':'c','hash':'h','platform':'p'}"),
        (s => s.PiggyBank.PiggyBankDetails("u", "s", null, null), "POST /piggybank {'userid':'u','store':'s'}"),
        (s => s.Loyalty.LoyaltyInfo("h", null, null), "POST /loyalty/loyaltyInfo {'hash':'h'}"),
        (s => s.Loyalty.LoyaltyTiers(null, null), "GET /loyalty/tiers"),
        (s => s.DailyChallenge.GetDailyChallenge("h", null, null), "POST /challengemodule/getChallenge {'userHash':'h'}"),
        (s => s.DailyChallenge.GetDailyChallengeProgress("h", null, null),
            "POST /challengemodule/challengeProgress {'userHash':'h'}"),
        (s => s.DailyChallenge.ClaimDailyChallenge("h", null, null),
            "POST /challengemodule/claimChallengeReward {'userHash':'h'}"),
        (s => s.DailyChallenge.DailyChallengeEvent(new() { UserHash = "h", Events = [new() { Name = "n" }] }, null, null),
            "POST /challengemodule/challengeEvent {'userHash':'h','events':[{'name':'n','amount':0}]}"),
        (s => s.DailyBonus.DailyBonus(new() { Hash = "h", Type = "t" }, null, null),
            "POST /dailyBonus {'hash':'h','numFriends':0,'type':'t'}"),
        (s => s.SpinWheel.SetupWheel(new() { Hash = "h", Type = "t" }, null, null),
            "POST /setupWheel {'hash':'h','numFriends':0,'type':'t'}"),
        (s => s.SpinWheel.SpinWheel(new() { Hash = "h", Type = "t" }, null, null),
            "POST /spinWheel {'hash':'h','numFriends':0,'type':'t'}"),
        (s => s.SpinWheel.CollectWheel(new() { Hash = "h", Type = "t" }, null, null),
            "POST /collectWheel {'hash':'h','numFriends':0,'type':'t'}"),
        (s => s.SecondaryBonus.SecondaryBonusTime(new() { Hash = "h" }, null, null), "POST /secondaryBonusTime {'hash':'h'}"),
        (s => s.SecondaryBonus.ClaimSecondaryBonus(new() { Hash = "h" }, null, null), "POST /claimSecondaryBonus {'hash':'h'}"),
        (s => s.LevelInfo.GetLevelInfo(12, null, null), "GET /getLevelInfo?rank=12"),
        (s => s.Leaderboard.ActiveLeaderboards(null, null), "GET /lboards/v1/leaderboards?status=active"),
        (s => s.Leaderboard.ExpiredLeaderboards(null, null), "GET /lboards/v1/leaderboards?status=expired"),
        (s => s.Leaderboard.UpcomingLeaderboards(null, null), "GET /lboards/v1/leaderboards?status=upcoming"),
        (s => s.Leaderboard.AllLeaderboards(null, null), "GET /lboards/v1/leaderboards?status=active,expired,upcoming"),
        (s => s.Leaderboard.TournamentPools(null, null), "GET /lboards/v1/pool_stats"),
        (s => s.Leaderboard.UserLeaderboardResults(null, null, "u", "b", 10, 0, 3),
            "GET /lboards/v1/leaderboard/b/userid/u?topN=10&beforeN=0&afterN=3"),
        (s => s.Leaderboard.UserLeaderboardResults(null, null, "u", "b", false),
            "GET /lboards/v1/leaderboard/b/userid/u?topN=6&beforeN=2&afterN=2"),
        (s => s.Leaderboard.UserLeaderboardResults(null, null, "u/", "b?", true),
            "GET /lboards/v1/leaderboard/b%3F/userid/u%2F?topN=0&beforeN=0&afterN=0"),
        (s => s.Leaderboard.GetGamesOnLeaderboard(null, null, "b"), "GET /lboards/v1/leaderboard/b/games"),
        (s => s.Leaderboard.GetUserPositionAndGames(null, null, "b", "u/"), "GET /lboards/v1/leaderboard/b/userid/u%2F/games"),
        (s => s.Leaderboard.GetFinalResults(null, null, "u/"), "GET /lboards/v1/results/u%2F"),
        (s => s.Leaderboard.ResolveFinalResults(null, null, "..", "b/"), "GET /lboards/v1/results/%252E%252E/resolve/b%2F"),
        (s => s.Leaderboard.GetAllGames(null, null), "GET /lboards/v1/games"),
        (s => s.Leaderboard.GetBiggestWins(null, null, "b", "u/"),
            "GET /lboards/v1/leaderboard/b/biggestwins/u%2F?topN=6&beforeN=2&afterN=2"),
        (s => s.Leaderboard.GetGamesSpins(null, null), "GET /lboards/v1/games_spins"),
        (s => s.Leaderboard.GetSpinCount(null, null), "GET /lboards/v1/games_spins"),
    ];

    /// <summary>
    /// Spelling and type are part of the contract as well: getBalance has apikey where cancel has
    /// apiKey, and gameInstanceId is the text '7' in updateBalance but the number 7 in cancel.
    /// Numbers and flags that a row leaves unset are expected with their defaults, such as
    /// 'spinnumber':0 and 'public':false, so a changed default fails here too.
    /// </summary>
    [Fact]
    public void Every_call_is_exact_on_the_wire()
    {
        // One fixture serves the whole table. That works because Sent removes the request it
        // reads; a call that sent two would leave the second in the queue and make the next row
        // fail.
        using var f = new GameServiceFixture();
        // Assert.All goes on after a failing row and reports the failures together, so one run
        // shows the full extent of a change.
        Assert.All(Calls, row => Assert.Equal(row.Wire, Sent(f, row.Call)));
    }

    /// <summary>
    /// The manufacturer decides the platform: Amazon gives amazon, and Acme, as an example of
    /// another maker, gives android.
    /// </summary>
    [Theory]
    [InlineData("Amazon", "amazon")]
    [InlineData("Acme", "android")]
    public void A_sign_in_describes_the_device(string manufacturer, string platform)
    {
        using var f = new GameServiceFixture(new() { Manufacturer = manufacturer });
        // Id, system and model are read from the device, not written out, so the expected text
        // spells out only what the test is about.
        var facts = Device.Facts;
        // The part both sign-ins share. It has no outer braces, because the two bodies put
        // different fields around it: facebook comes before the device, apple after the platform.
        var device = $"'deviceDesc':{{'deviceID':[{{'type':'{platform}','id':'{facts.UniqueId}'}}],"
            + $"'os':'{facts.OperatingSystem}','deviceModel':'{facts.Model}','manufacturer':'{facts.Model}'}},"
            + "'leaderboardEnabled':true";

        // expiresIn was not set and still goes out as 0. The platform appears twice, as the type
        // of the device id and as a field of the request.
        Assert.Equal(
            $"POST /auth/v4 {{'facebook':{{'accessToken':'t','expiresIn':0}},{device},'userID':'u','platform':'{platform}'}}",
            Sent(f, s => s.User.Auth(new(new FacebookInfo { AccessToken = "t" }) { userID = "u" }, null, null)));
        // Neither facebook nor userID shows up here: objects and texts that the request does not
        // set are left out, not sent as null.
        Assert.Equal(
            $"POST /auth/v4 {{{device},'platform':'{platform}','apple':{{'idToken':'t','userId':'a'}}}}",
            Sent(f, s => s.User.Auth(new(new AppleInfo { idToken = "t", userId = "a" }), null, null)));
    }

    /// <summary>
    /// Makes one call and returns its request as verb, path and body, for example POST
    /// /getalluserdata {'hash':'h'}. It also checks what must hold for every call, namely that it
    /// completes in one step and sends no unexpected header.
    /// </summary>
    private static string Sent(GameServiceFixture f, Func<GameService, WebRequestResult> call)
    {
        var handle = call(f.Service);
        // The call must finish within this one step; nothing below waits for it.
        f.World.Step();

        Assert.True(handle.IsCompleted);
        // Fails when nothing was sent, and takes the request off the queue so that the next call
        // finds its own.
        Assert.True(f.Server.Requests.TryDequeue(out var request));
        // A request with a body carries exactly one header besides Host and Content-Length, its
        // content type; one without a body carries none. Those two are skipped because they vary
        // with the server's address and the body.
        Assert.Equal(
            request.Body == "" ? [] : ["Content-Type: application/json; charset=UTF-8"],
            request.Headers.Where(h => h.Key is not ("Host" or "Content-Length")).Select(h => $"{h.Key}: {h.Value}"));
        // The quotes become apostrophes to match the expected texts. Without a body the line would
        // end in a space, which TrimEnd removes, leaving GET /themes/get as the table has it.
        return $"{request.Line} {request.Body.Replace('"', '\'')}".TrimEnd();
    }

    /// <summary>
    /// The ids must match those in Receipt. The receipt is passed as StoreResponses, yet the rows
    /// expect the fields of the actual store class, so the serialiser has to go by the runtime
    /// type.
    /// </summary>
    private static PurchaseSuccessConfirmationRequest Purchase(StoreResponses receipt) =>
        new() { Store = "s", UserId = "u", PackageId = "p", StoreResponse = receipt };
}
