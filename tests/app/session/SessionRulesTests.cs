/*
 * Checks small rules of the session one at a time: e-mail addresses, the storage key of a guest,
 * server dates, profile badges and the opening of web pages. The rules are called directly with
 * tables of inputs, without starting the app. Only the web page test needs a world, whose device
 * records the opened addresses.
 */
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Session;
using Corvane.GridloVantry.Session.Consent;
using Corvane.GridloVantry.Session.Profile;
using Config = Tarrow.Core.Config;
using User = Tarrow.GameHub.GameService.UserAPI;

namespace Vantry.Tests.App.Session;

public sealed class SessionRulesTests
{
    /// <summary>
    /// A quoted name may hold spaces and an @, and a bracketed IP address may replace the domain.
    /// The final line break is a case of its own, since a pattern ending in $ would let it pass.
    /// </summary>
    [Theory]
    [InlineData("robin.lucky+vip@mail.example.com", true)]
    [InlineData("\"robin @ home\"@example.com", true)]
    [InlineData("robin@[192.168.0.1]", true)]
    [InlineData("", false)]
    [InlineData("robin@com", false)]
    [InlineData("robin@1.2", false)]
    [InlineData("röbin@example.com", false)]
    [InlineData("robin..lucky@example.com", false)]
    [InlineData("robin@-example.com", false)]
    [InlineData("robin@example.com\n", false)]
    public void AnEmailAddressIsPlainAsciiWithADottedDomain(string text, bool isValid) =>
        Assert.Equal(isValid, EmailAddress.ValidateEmail(text));

    /// <summary>
    /// An id that is missing, empty or unknown falls back to PROD. "2" is the second QA id, so the
    /// whole list has to be searched.
    /// </summary>
    [Theory]
    [InlineData(null, "CachedUserIdPROD")]
    [InlineData("", "CachedUserIdPROD")]
    [InlineData("9", "CachedUserIdPROD")]
    [InlineData("2", "CachedUserIdQA")]
    [InlineData("3", "CachedUserIdDEV")]
    public void EachEnvironmentKeepsItsOwnGuest(string? appId, string key) => Assert.Equal(
        key, CachedUserId.KeyFor(new Config { FacebookAppID = appId, QAFacebookAppIDs = ["1", "2"], DevFacebookAppID = "3" }));

    /// <summary>
    /// The text is brought to UTC first, then the hour is taken off: 12:00+02:00 is 10:00Z and
    /// becomes 09:00Z. The earliest date stays as it is, because nothing can be subtracted from it.
    /// </summary>
    [Theory]
    [InlineData("2030-03-13T12:00:00.000Z", "2030-03-13 11:00:00Z")]
    [InlineData("2030-03-13T12:00:00+02:00", "2030-03-13 09:00:00Z")]
    [InlineData("0001-01-01T00:00:00Z", "0001-01-01 00:00:00Z")]
    [InlineData("soon", null)]
    [InlineData(null, null)]
    public void AServerDateMovesOntoTheDevicesClock(string? text, string? expected) =>
        Assert.Equal(expected, ServerDates.ToDeviceClock(text, TimeSpan.FromHours(1))?.ToString("u"));

    /// <summary>
    /// An inactive membership outweighs its tier, case is ignored, and an unknown or missing tier
    /// counts as New.
    /// </summary>
    [Theory]
    [InlineData(false, "gold", "Default")]
    [InlineData(true, "PLATINUM", "Platinum")]
    [InlineData(true, "Wood", "New")]
    [InlineData(true, null, "New")]
    public void TheVipBadgeFollowsTheTier(bool isActive, string? tier, string skin) =>
        Assert.Equal(skin, ProfileRules.VipSkin(new() { loyaltyActive = isActive, loyaltyTierName = tier }));

    [Fact]
    public void TheBoosterBadgeHasADigitForEachKind()
    {
        string[] types = ["xp_bonus_percent", "unheard_of", "piggy_bank_bonus_contribution"];
        var boosters = types.Select(type => new User.UserInfoBooster { booster = new() { type = type } }).ToList();

        // The first digit is for the piggy bank and the last for XP. Dropping the XP booster turns
        // 101 into 100, and the unknown type sets no digit.
        Assert.Equal(("101", "100", "000"), (Skin(boosters), Skin(boosters[1..]), Skin(null)));

        static string Skin(List<User.UserInfoBooster>? running) => ProfileRules.BoosterSkin(running);
    }

    [Fact]
    public void OnlyWebPagesAreOpened()
    {
        using var world = new TestWorld();

        foreach (var address in (string[])["", "/bin/sh", "file:///bin/sh", "calc.exe", "https://example.com/a?b"])
            WebPages.Open(address);

        Assert.Equal(["https://example.com/a?b"], world.Device.OpenedAddresses);
    }
}
