/*
 * Covers the two texts that links and campaigns turn into. LinkPayloads.Normalise reduces a link
 * of any supported form to one flat JSON object of strings, or to an empty text when it finds no
 * payload. CampaignText first looks up a campaign's boosters in the store catalogue and then words
 * the gifts for a dialog.
 */
using Corvane.GridloVantry.Games.Links;
using static Tarrow.GameHub.GameService.CampaignAPI.ClaimCampaignResponse;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Vantry.Tests.App.Games.Links;

public sealed class LinkTests
{
    private const string Intent = "intent://deeplinking/#Intent;scheme=gridlovantry;package=com.x";

    /// <summary>
    /// Nested values are lifted to the top level: data's id becomes "id", and the ids of array
    /// items get their index, as in id0 and id1. Text is decoded once, so 100%2525 ends as 100%25.
    /// Broken JSON yields an empty text, but an empty object still yields {}. In an intent link,
    /// the package name given to Normalise is part of the prefix cut from each key.
    /// </summary>
    [Theory]
    [InlineData("gridlovantry://deeplinking?action=launchgame&name=Lucky", """{"action":"launchgame","name":"Lucky"}""")]
    [InlineData("gridlovantry://deeplinking?body=1%2B1%3D2%20%26%20%7B?&&flag", """{"body":"1+1=2 & {?","flag":""}""")]
    [InlineData("gridlovantry://deeplinking?a=%22,%22sku%22:%22x%5C", """{"a":"\",\"sku\":\"x\\"}""")]
    [InlineData(
        "https://x.test/p?src=a+b&deeplinking=%7B%22action%22:%22popup%22,%22data%22:%7B%22id%22:7%7D%7D",
        """{"https://x.test/p":"0","src":"a b","action":"popup","id":"7"}""")]
    [InlineData(
        """?deeplinking={"items":[{"id":1.5},{"id":null}],"at":"2026-01-02T03:04:05Z","say":"\"hi\""}""",
        """{"id0":"1.5","id1":"","at":"2026-01-02T03:04:05Z","say":"\"hi\""}""")]
    [InlineData("?deeplinking={}", "{}")]
    [InlineData("?a=b&deeplinking={}&c=d", """{"a":"b","c":"d"}""")]
    [InlineData("https://x.test/?deeplinking={broken", "")]
    [InlineData("https://x.test/?deeplinking=", "")]
    [InlineData(Intent + ";S.com.x.action=popup;S.com.x.title=;S.com.x.body=Hi%20all;end",
        """{"action":"popup","title":"","body":"Hi all"}""")]
    [InlineData(Intent + ";S.com.x.action=campaign&amp;id=100%2525", """{"action":"campaign","id":"100%25"}""")]
    [InlineData("other://open/%7B%22action%22:%22push%22%7D", """{"action":"push"}""")]
    [InlineData("gridlovantry://nothing", "")]
    [InlineData("", "")]
    public void A_link_of_any_form_becomes_one_payload(string link, string payload) =>
        Assert.Equal(payload, LinkPayloads.Normalise(link, "com.x"));

    /// <summary>
    /// Ninety minutes read as 1 hour and 30 minutes, and a part that is zero is left out. The "and"
    /// appears only when coins follow another gift. The trailing space or comma belongs to the
    /// expected text.
    /// </summary>
    [Theory]
    [InlineData(50, 90, 1000, "50 VIP Points, 1 hour and 30 minute Piggy Bank Booster, and 1000 ")]
    [InlineData(0, 60, 0, "1 hour Piggy Bank Booster, ")]
    [InlineData(0, 45, 5, "45 minute Piggy Bank Booster, and 5 ")]
    [InlineData(0, null, 1000, "1000 ")]
    public void A_campaigns_gifts_are_listed(int points, int? boosterMinutes, int coins, string text)
    {
        var campaign = new Campaign { loyaltyPoints = points, numCoins = coins, boosters = ["pig", "unheard-of"] };
        // Without a catalogue the boosters cannot be looked up and only the coins are listed.
        // Otherwise the match sits in the second package, so the search must get past one that has
        // no boosters set.
        var catalogue = boosterMinutes is { } minutes ? new StoreInfo { HiddenPackages = [new(), Holding(minutes)] } : null;

        Assert.Equal(text, CampaignText.GetDialogBody(campaign, CampaignText.BoostersOf(campaign, catalogue)));

        // The xp booster comes first, so the lookup has to go by id and not take the first entry.
        // The campaign's "unheard-of" has no entry at all and adds nothing to the text.
        static StorePackages Holding(int minutes) => new()
        {
            boosters =
            [
                new() { boosterId = "xp" },
                new() { boosterId = "pig", type = "piggy_bank_bonus_contribution", duration = minutes },
            ],
        };
    }
}
