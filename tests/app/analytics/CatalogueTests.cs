/*
 * Holds a table of dispatch calls, each with the exact lines that the services must record, and
 * one test that runs the table from top to bottom on a single fixture. Publisher and Marketing
 * build the expected line of one service each; Both and Common combine them for events that go to
 * the two. The values come partly from a row's own arguments and partly from the player, store and
 * loyalty data of AnalyticsFixture. What a row leaves behind in the front is still there for the
 * rows after it.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Analytics;
using Corvane.GridloVantry.Lobby;
using Tarrow.Events;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Vantry.Tests.App.Analytics;

/// <summary>Every dispatch operation against what the services record of it.</summary>
public sealed class CatalogueTests
{
    /// <summary>
    /// Name and template of the fixture's StoreInfo, as the store and purchase events carry them.
    /// </summary>
    private const string Store = "store_cohort=main&store_template=tpl";
    /// <summary>
    /// The keys that the purchase rows share. Sale, currency, points and bundles are arguments of
    /// those rows, while "pig" is the cohort that the test sets on the fixture. The row for a
    /// successful initialization passes no currency and so cuts that key out; the row for a failed
    /// one expects fewer keys and spells them out itself.
    /// </summary>
    private const string Offer = $"persistent_sale_name=sale&currency_code=EUR&piggy_bank_cohort=pig&{Store}&item_loyalty_point=5"
        + "&additional_bundles=xp";

    /// <summary>
    /// Some expected values are worked out, not passed on. In the round_end row, credits_for_spins
    /// is 100 + 25 = 125, "False" becomes full_card=0 and the empty free spins become "-". In the
    /// secondary bonus rows, 01:01:05 at +01:00 is 00:01:05 UTC, hence 65 seconds since 1970, while
    /// "soon" is no date and passes through unchanged. The purchase row expects "(withheld)" where
    /// the receipt "proof" would stand. The two cache rows raise an event and never call the front,
    /// so they pass only if something listens for it.
    /// </summary>
    private static readonly (Action<VantryAnalyticsManager> Dispatch, string[] Calls)[] Rows =
    [
        (a => a.DispatchAppLoadEvent(1.5f), Both("app_load|-|-|1.5")),
        (a => a.DispatchLoginScreenLoadEvent(), Both("login_screen_load|-|-|-")),
        (a => a.DispatchAppLoadEndEvent(), Both("app_load_end|-|-|-")),
        (a => a.DispatchLoginEvent("login_action_fb"), Both("login_action_fb|-|-|-")),
        (a => a.DispatchLoginEvent(LobbyManager.LoginType.Guest), ["adjust track gplogn|user_id=u1&type=Guest"]),
        (a => a.DispatchLobbyLoadEvent(2.5).MoveNext(), Both("lobby_load|-|-|2.5", "store_cohort=main")),
        (a => a.DispatchLobbyScreenEvent(), [Marketing("lobby_screen|||"), Publisher("lobby_screen|-|-|-")]),
        (a => a.DispatchMarketingTrigger("lobby_ready", "LobbyManager"), [Marketing("lobby_ready|||")]),
        (a => a.DispatchGraphDataEvent(), Both("graph_data|-||", "email=ann%40example.com&first_name=Ann&last_name=-")),
        (a => a.DispatchUserChangedAdvertIDs("m", true), Both("advert_id_migration|m|Change success?True|-")),
        (a => a.DispatchAppRegionRestrictedEvent("WA"), Both("region_apprestricted|WA|-|-")),
        (a => a.DispatchSocketConnectionEvent(true, 3), Both("socket_connection|socket_reconnect|3|-")),
        (a => a.DispatchSocketConnectionEvent(false, 0), Both("socket_connection|socket_disconnect|0|-")),
        (a => a.DispatchSDKLoadingEvent("IronSource", true, ""), [Publisher("sdk_initialized|ironsource|True|")]),
        (a => a.DispatchBackendAPIEvent("me", false, "down"), [Publisher("fin_api_call|me|False|down")]),
        (a => a.DispatchFacebookAPIEvent("login", false, "no"), Both("fb_api_call|login|False|no")),
        (a => a.DispatchTOSEvent("tos", "accept"), [Publisher("show_dialog|tos|accept|-")]),
        (a => a.DispatchSWWErrorEvent("lobby", "a=b & c"), Both("sww_error|lobby|-|-", "errorMsg=a%3db+%26+c")),
        (a => a.DispatchUIActionEvent("home", "click", "m"), Both("ui_action|home|click|m")),
        (a => a.DispatchContextLostEvent(), Both("webgl_context_loss|-|-|-")),
        (a => a.DispatchSupportEmailEvent("r"), Both("support_email|ann@example.com|-|-", "round_id=-&email=ann%40example.com")),
        (_ => EventDispatcher.TriggerEvent(new CacheClearEvent("automatic")), [Publisher("cache_clear|automatic|-|-")]),
        (_ => EventDispatcher.TriggerEvent(new CacheClearAssetBundlesEvent("manual")), [Publisher("cache_clear|manual|-|-")]),

        (a => a.DispatchLoadStartEvent("m"), Both("loading_start|m|-|-")),
        (a => a.DispatchLoadEndEvent("m"), Both("loading_end|m|-|-")),
        (a => a.DispatchMachineLoadEvent("m"), ["adjust track gpgame|user_id=u1&name=reels", .. Both("machine_load|m|-|-")]),
        (a => a.DispatchMachinePlayEvent("m", "paid", "50", "g"),
            Both("machine_play|m|paid|50", "coins_bet=50&game_instance_id=g")),
        (a => a.DispatchMachineResultsEvent("m", "paid", "50", "g"), Both("machine_results|m|paid|50", "game_instance_id=g")),
        (a => a.DispatchRoundStartEvent("r", "50", "m", "g"),
            Both("round_start|r|-|-", "bet_amount=50&machine_name=m&game_instance_id=g")),
        (a => a.DispatchRoundEndEvent(8, "900", "12", "2", "False", "3", "", 100, 25, "m", "g"),
            Both("round_end|8|-|-", "round_id=8&credits_for_spins=125&credits_rewarded=900&credits_for_extraspins=25&free_spins=-"
                + "&paid_spins=2&total_spins=12&full_card=0&gridlos=3&machine_name=m&game_instance_id=g")),
        (a => a.DispatchCurrencySpendEvent("spin", "coins", "2.5", "r", "m", "g"),
        [
            "leanplum track currency_spend|Item=spin&Currency=coins&Cost=2.5&Quantity=1",
            Publisher("currency_spend|spin|coins|2.5",
                "entitlement_name=spin&currency_name=coins&quantity=2.5&round_id=-&machine_name=m&game_instance_id=g"),
        ]),
        (a => a.DispatchOutOfCoinsEvent("m"), Both("out_of_coins|m|-|-")),

        (a => a.DispatchCurrencyAddEvent("play", "coins", "9", "r", "m", "5", "g"),
            Common("currency_add|play|coins|9", "round_id=-&machine_name=m&loyalty_point_added=5&game_instance_id=g")),
        (a => a.DispatchCurrencyAddEventDailyWheel("wheel", "coins", "9", "r", "m", "6", "3", "gold", "5"),
            Common("currency_add|wheel|coins|9",
                "machine_name=m&loyalty_point_added=5&wheel_coins=6&return_coins=3&wheel_type=gold")),
        (a => a.DispatchCurrencyAddEventSecondaryBonus("b", "coins", "9", "1970-01-01T01:01:05+01:00"),
            Common("currency_add|b|coins|9", "secondary_coin_bonus=9&next_secondary_bonus=65")),
        (a => a.DispatchCurrencyAddEventSecondaryBonus("b", "coins", "9", "soon"),
            Common("currency_add|b|coins|9", "secondary_coin_bonus=9&next_secondary_bonus=soon")),
        (a => a.DispatchCurrencyAddEventCampaign("c", "coins", 9, "s", "me", "p", "sp", "so"),
            Common("currency_add|campaign|coins|9", "src=s&medium=me&pid=p&spid=sp&source=so&campaign_name=c")),
        (a => a.DispatchCurrencyAddLeaderboardWin(9, "m"), Common("currency_add|tournament|coins|9", "machine_name=m")),
        (a => a.DispatchBoosterAddEvent("n", "xp", "s", 60, 2),
            Both("booster_add|n|xp|s", "booster_duration=60&booster_value=2")),
        (a => a.DispatchBoosterAddEventCampaign("n", "xp", "s", 60, 2, "b", "crm", "mail"),
            Both("booster_add|n|xp|s", "booster_duration=60&booster_value=2&deeplinking=b&campaign_name=crm&source=mail")),
        (a => a.DispatchAdDisplayEvent("net", "rva", 30, "coins", "9"),
        [
            "adjust track gpadvw|user_id=u1&ad_type=rva&ad_network_name=net&placement=reels",
            .. Both("ad_display|net|rva|30", "ad_source=net&ad_type=rva&length=30&round_id=-&reward_type=coins&reward_amount=9"),
        ]),

        (a => a.DispatchStoreOpenEvent("s", "top", "r", "i"),
            ["adjust track gpstor|user_id=u1", .. Both("store_open|s|top|i", $"round_id=r&store_name=s&location=reels&{Store}")]),
        (a => a.DispatchStoreClosedEvent("r"), Both("store_exit|main|-|-", $"round_id=r&store_name=main&location=reels&{Store}")),
        (a => a.DispatchStoreInitializedSuccessEvent("2", "x,y"),
            Both("store_initialized_success|2|-|-", $"store_item_ids=x%2cy&{Store}")),
        (a => a.DispatchStoreInitializedFailEvent("why"), Both("store_initialized_failure|why|-|-", Store)),
        (a => a.DispatchPurchaseInitializedSuccessEvent("i", "4.99", "5", "sale", "xp"),
            Both("purchase_initialized_success|i|4.99|-", Offer.Replace("currency_code=EUR&", ""))),
        (a => a.DispatchPurchaseInitializedFailEvent("why", "5", "sale"),
            Both("purchase_initialized_failure|why|-|-", $"persistent_sale_name=sale&piggy_bank_cohort=pig&{Store}")),
        (a => a.DispatchPurchaseFailedEvent("i", "4.99", "9", "EUR", "why", "5", "sale", "xp"),
            Both("purchase_failure|i|4.99|9", $"failure_reason=why&{Offer}")),
        (a => a.DispatchPurchaseCancelledEvent("i", "4.99", "9", "EUR", "5", "sale", "xp"),
            Both("purchase_cancelled|i|4.99|9", Offer)),
        (a => a.DispatchPurchaseEvent(
            "i", "4.99", "9", false, "5.49", new AndroidStoreResponse { Receipt = "proof" },
            "t", "EUR", "5", "pack", "sale", "xp"),
        [
            "leanplum trackPurchase Purchase|4.99|USD|Receipt=(withheld)&Signature=&TransactionId=t",
            "adjust trackRevenue gpbuyn|4.99|USD",
            Publisher("purchase_success|i|4.99|9", "transaction_id=t&product_type=coins&product_qty=9&first_purchase=0"
                + $"&amt_local_currency=5.49&machine_name=reels&{Offer}"),
        ]),
        (a => a.DispatchPurchaseCollectSuccessEvent("i", "4.99", 9), Both("purchase_collect_success|i|4.99|9")),

        (a => a.DispatchTutorialEvent("skip"), Both("tutorial|skip|-|-", "step=skip")),
        (a => a.DispatchTutorialEvent(), ["adjust track gptutr|user_id=u1"]),
        (a => a.DispatchLevelNEvent(5), ["adjust track gplevl|user_id=u1&name=5"]),
        (a => a.DispatchGameplayFTUEEvent("ftue_start"), Both("gameplay_ftue|ftue_start|-|-")),
        (a => a.DispatchLobbyFTUEEvent(), Both("lobby_ftue|1.5|-|-")),
        (a => a.DispatchDailyWheelUnlockedEvent(), Both("daily_wheel_unlocked|1.5|-|-", "step=1.5")),
        (a => a.DispatchSecondaryBonusUnlockedEvent(), Both("secondary_bonus_unlocked|1.5|-|-")),
        (a => a.DispatchDailyBonusLoadEvent(3), Both("daily_bonus_load|D3|-|-")),
        (a => a.DispatchSecondaryBonusStatusEvent(), Both("sec_coin_bonus_state|ready_to_collect|-|-")),
        (a => a.DispatchLoyaltyTierUnlockedEvent("Gold"), Both("loyalty_tier_unlocked|Gold|-|-")),
        (a => a.DispatchDailyChallengeEvent(
                "o1", "o2", "o3", "c", "d1", "d2", "d3", "r1", "r2", "r3", "t", "m1", "m2", "m3", "id"),
            Both("daily_challenge|o1|o2|o3", "dc_cohort=c&goal1_difficulty=d1&goal2_difficulty=d2&goal3_difficulty=d3"
                + "&goal1_rating=r1&goal2_rating=r2&goal3_rating=r3&dc_countdown=t"
                + "&goal1_machine=m1&goal2_machine=m2&goal3_machine=m3&challenge_id=id")),
        (a => a.DispatchOneChallengeCompleteEvent("g", "d", "r", "t", "c", "m", "id"),
            Both("single_dc_complete|g|d|r", "dc_countdown=t&dc_cohort=c&goal_machine=m&challenge_id=id")),
        (a => a.DispatchAllChallengesCompleteEvent("9", "t", "c", "id"),
            Both("all_dc_complete|9|-|-", "dc_countdown=t&dc_cohort=c&challenge_id=id")),
        (a => a.DispatchLeaderboardWinCollect("e", "1", "9", "m", "t"),
        [
            Publisher("tournament_win|e|1|9", "machine_name=m&tournament_id=t"),
            Marketing("tournament_win|e|1|9", $"machine_name=m&{MarketingKeys}"),
        ]),
    ];

    /// <summary>
    /// The keys that follow the event's own on each publisher line, percent-encoded, so the comma
    /// between cohorts is %2c. Times are Unix seconds: the player's CreateAt, midnight UTC on 12
    /// March 2030, is 1899504000, and ts lies 129600 seconds or 1.5 days later. The social_id is
    /// "-" although the fixture has an FbId, because its FBUser is not set.
    /// </summary>
    private static string CommonKeys => "coin_balance=5000000000&level=7&social_id=-&session=s1&player_id=u1"
        + "&pid_createat=1899504000&number_of_sessions=3&consecutive_days=2&player_cohorts=a%2cb&ts=1899633600"
        + "&loyalty_points=40&loyalty_tier=Gold";

    /// <summary>
    /// The marketing service gets a set of its own, with the comma unencoded. It has purchase
    /// total, piggy bank and show_att, which the common keys lack, but neither player nor session.
    /// The piggy_tier is the fixture's fixed 4.
    /// </summary>
    private static string MarketingKeys => "coin_balance=5000000000&level=7&number_of_sessions=3&consecutive_days=2"
        + "&player_cohorts=a,b&total_purchase=9&loyalty_points=40&piggy_balance=600&piggy_tier=4&show_att=true&loyalty_tier=Gold";

    [Fact]
    public void Each_operation_makes_its_calls_in_order()
    {
        // "reels" then appears in the rows as name, location, placement or machine_name wherever
        // the operation is not given a machine, and "pig" as the piggy bank cohort.
        using var app = new AnalyticsFixture { ActiveMachine = "reels", PurchasingPiggyCohort = "pig" };

        // Joining the lines makes one comparison cover their text, number and order. Assert.All
        // goes on after a failing row, so one run shows all the rows that differ.
        Assert.All(Rows, row => Assert.Equal(string.Join('\n', row.Calls), string.Join('\n', app.ReportedBy(row.Dispatch))));
    }

    /// <summary>
    /// The publisher's line comes first, and only it carries ext. With "lobby_load|-|-|2.5" and
    /// "store_cohort=main", the marketing line has the same four fields but no store_cohort.
    /// </summary>
    private static string[] Both(string fields, string ext = "") => [Publisher(fields, ext), Marketing(fields)];

    /// <summary>
    /// For events whose marketing line carries ext and the common keys in place of MarketingKeys.
    /// Marketing lines are not encoded, so the keys are decoded first and a%2cb becomes a,b. The
    /// ext is used as written on both lines.
    /// </summary>
    private static string[] Common(string fields, string ext) =>
        [Publisher(fields, ext), Marketing(fields, $"{ext}&{Uri.UnescapeDataString(CommonKeys)}")];

    /// <summary>
    /// Without an ext the joined text would begin with "&amp;", which the trim removes.
    /// </summary>
    private static string Publisher(string fields, string ext = "") =>
        $"hollinanalytics logEvent {fields}|{$"{ext}&{CommonKeys}".TrimStart('&')}";

    /// <summary>
    /// Given keys replace MarketingKeys and are not added to them, which is why the tournament_win
    /// row appends MarketingKeys itself.
    /// </summary>
    private static string Marketing(string fields, string? keys = null)
    {
        // The text must have four parts, the event name and three values, or the indexing below
        // throws. Empty parts are kept: "lobby_screen|||" gives se1=&se2=&se3=, which is not the
        // same as the "-" that other events send.
        var field = fields.Split('|');
        return $"leanplum track {field[0]}|se1={field[1]}&se2={field[2]}&se3={field[3]}&{keys ?? MarketingKeys}";
    }
}
