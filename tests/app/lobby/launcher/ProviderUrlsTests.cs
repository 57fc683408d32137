/*
 * Checks how a game's launch address is built and which addresses may be opened or listened to.
 * The first three tests call ProviderUrls.Construct, each varying the shared Urls record with a
 * "with" copy where it needs another level, device or setting, so no test disturbs the next. The
 * last two put address texts to WebPages and GameAddresses, whose answers rest on scheme, host and
 * port.
 */
using Assets.Scripts.Config;
using Corvane.GridloVantry.Lobby.Launcher;
using Corvane.GridloVantry.Session;
using Tarrow.GameHub;
using static Tarrow.GameHub.GameService;

namespace Vantry.Tests.App.Lobby.Launcher;

public sealed class ProviderUrlsTests
{
    /// <summary>
    /// Level 15 lies above 10 and within 20, so these lists give it the context b. The 2,048
    /// megabytes are enough for the word "tablet" when no quality settings are present.
    /// </summary>
    private static readonly ProviderUrls Urls = new("HASH", "p1", XpLevel: 15)
    {
        SystemMemoryMegabytes = 2048,
        Contexts = new(Group(
            ("playngo_contexts_levels", "10,20,x,30"), ("playngo_contexts_values", "a,b,c,d"),
            ("podium_tournament_values", "t1,t2,t3"), ("default", "usual"))),
    };

    /// <summary>
    /// Provider names are matched with their capitals, so "everi" gets the same keys as no provider
    /// at all. For IWG the session starts with the game's name, less any "iwg_" prefix. The token's
    /// "%41" must come out as "%2541", because left alone it would be read as "A".
    /// </summary>
    [Theory]
    [InlineData("spin", "lucky", "game_session=HASH&playerId=p1&machineId=lucky")]
    [InlineData("IWG", "iwg_lucky_7", "game_session=lucky_7HASH&playerId=p1&machineId=iwg_lucky_7&device=tablet")]
    [InlineData("IWG", "lucky", "game_session=luckyHASH&playerId=p1&machineId=lucky&device=tablet")]
    [InlineData("Leap", "lucky", "player_id=HASH")]
    [InlineData("Everi", "lucky", "token=a%2bb%26%2541")]
    [InlineData("PlayNGo", "lucky",
        "channel=mobile&user=p1&ticket=a%2bb%26%2541&ctx=b&origin=https%3a%2f%2fgames.example%3a8443")]
    [InlineData("KSV", "lucky", "token=a%2bb%26%2541&accountId=p1&game_session=HASH&gameId=x9&platform=android&device=tablet")]
    [InlineData("everi", "lucky", "game_session=HASH&playerId=p1&machineId=lucky&device=tablet")]
    [InlineData(null, "lucky", "game_session=HASH&playerId=p1&machineId=lucky&device=tablet")]
    public void Each_provider_gets_its_keys_after_the_games_own(string? provider, string name, string keys)
    {
        var game = new CoreGameInfo.Games { Provider = provider, Name = name, Data = """{"EXTERNALID":"x9"}""" };

        var address = Urls.Construct(new("https://games.example:8443/play?lang=en#top"), game, token: "a+b&%41");

        // The game's own query comes first, the provider's keys follow, and the fragment stays at
        // the very end.
        Assert.Equal($"https://games.example:8443/play?lang=en&{keys}#top", address.AbsoluteUri);
    }

    /// <summary>
    /// Without settings 2,000 megabytes make a tablet. A configured minimum of 3 gigabytes turns
    /// 2,900 into a mobile. On Amazon memory is ignored and the setting decides, with "high" found
    /// in any case and within a longer text.
    /// </summary>
    [Theory]
    [InlineData(false, 1900, null, "platform=android&device=mobile")]
    [InlineData(false, 2000, null, "platform=android&device=tablet")]
    [InlineData(false, 2900, "high", "platform=android&device=mobile")]
    [InlineData(true, 8000, null, "platform=amazon&device=mobile")]
    [InlineData(true, 500, "Very HIGH", "platform=amazon&device=tablet")]
    public void The_device_word_follows_memory_or_the_amazon_setting(bool amazon, int megabytes, string? setting, string ending)
    {
        var quality = setting is null
            ? null
            : new ConfigGroupContentAssetQuality(Group(("amazon_quality", setting), ("android_min_memory_gb", "3")));
        var urls = Urls with { IsAmazon = amazon, SystemMemoryMegabytes = megabytes, Quality = quality };

        // The Data here is broken JSON, which must not keep the address from being built.
        Assert.EndsWith(ending, urls.Construct(new("https://games.example"), new() { Provider = "KSV", Data = "[" }, "t").Query);
    }

    /// <summary>
    /// A level takes the first context whose limit it does not exceed: 10 gives a. Level 25 is past
    /// 20 and meets the unreadable x, so it falls back to the default and does not go on to 30. An
    /// event game's stake counts its list from one, so 3 gives t3, while 0 and 4 lie outside and
    /// give the default.
    /// </summary>
    [Theory]
    [InlineData(10, null, "a")]
    [InlineData(25, null, "usual")]
    [InlineData(10, 3, "t3")]
    [InlineData(10, 4, "usual")]
    [InlineData(10, 0, "usual")]
    public void The_context_follows_the_level_or_an_event_games_first_stake(int level, int? eventStake, string context)
    {
        // An ordinary game gets a stake of 1, which would give t1 if stakes were consulted for it.
        var game = new CoreGameInfo.Games { Provider = "PlayNGo", BetLevels = [new() { BetStake = eventStake ?? 1 }] };
        var urls = Urls with { XpLevel = level, IsEventGame = eventStake is not null };

        Assert.Contains($"&ctx={context}&", urls.Construct(new("https://games.example"), game, "t").Query);
    }

    /// <summary>
    /// .NET on Unix reads a bare rooted path as an absolute file address, so parsing alone does not
    /// rule it out; the scheme has to.
    /// </summary>
    [Theory]
    [InlineData("https://games.example/a", true, true)]
    [InlineData("market://details?id=x", false, true)]
    [InlineData("gridlovantry://deeplinking?action=popup", false, true)]
    [InlineData("file:///etc/passwd", false, false)]
    [InlineData("/etc/passwd", false, false)]
    [InlineData("javascript:alert(1)", false, false)]
    [InlineData(null, false, false)]
    public void Only_web_store_and_app_addresses_are_opened(string? address, bool asGame, bool outside) =>
        Assert.Equal((asGame, outside), (WebPages.Parse(address) is not null, GameAddresses.MayOpenOutside(address)));

    [Theory]
    [InlineData("https://launch.example", true)]
    [InlineData("https://launch.example:444", false)]
    [InlineData("http://launch.example", false)]
    [InlineData("https://cdn.trusted.example", true)]
    [InlineData("https://trusted.example:443", true)]
    [InlineData("https://cdn.trusted.example:8443", false)]
    [InlineData("http://trusted.example", false)]
    [InlineData("https://untrusted.example", false)]
    [InlineData("https://trusted.example.net", false)]
    [InlineData("http://localhost:8080", true)]
    [InlineData("http://LOCALHOST:8080", true)]
    [InlineData("http://localhost:8081", false)]
    [InlineData("https://localhost:8080", false)]
    [InlineData("http://cdn.localhost:8080", false)]
    [InlineData("https://ported.example:8443", true)]
    [InlineData("https://ported.example", false)]
    [InlineData("https://xn--bcher-kva.example", true)]
    [InlineData("https://path.example", false)]
    [InlineData("null", false)]
    [InlineData("file:///etc", false)]
    public void Only_the_launch_origin_and_trusted_origins_may_speak(string origin, bool trusted)
    {
        // A bare host stands for https on the default port, subdomains included, and with a port
        // for that port only. An entry with a scheme must match scheme, host and port exactly,
        // though a closing slash and the host's case do not matter. A host with an umlaut matches
        // its punycode form. An entry with a path admits nothing.
        string[] configured =
            ["trusted.example", "http://localhost:8080/", "ported.example:8443", "Bücher.example", "https://path.example/a", ""];

        Assert.Equal(trusted, GameAddresses.IsTrusted(origin, new("https://launch.example/game?x=1"), configured));
    }

    private static ConfigAPI.ConfigGroup Group(params (string Key, string Value)[] entries) =>
        new() { Data = [.. entries.Select(entry => new ConfigAPI.KeyValue { Key = entry.Key, Value = entry.Value })] };
}
