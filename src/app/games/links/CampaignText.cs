/*
 * Turns a campaign's gifts into the opening words of a dialog. BoostersOf finds the records for
 * the campaign's booster ids, leaving out those it cannot find, and GetDialogBody lists points,
 * boosters and coins in that order. The result is empty or ends in a space, so that the campaign's
 * message can follow directly.
 */
using static Tarrow.GameHub.GameService.CampaignAPI.ClaimCampaignResponse;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Games.Links;

/// <summary>Puts a campaign's gifts into words.</summary>
public static class CampaignText
{
    /// <summary>A campaign names its boosters by id; the records are those of the store's hidden packages.</summary>
    public static List<StoreBooster> BoostersOf(Campaign campaign, StoreInfo? catalogue) =>
    [
        .. from id in campaign.boosters ?? []
           from package in catalogue?.HiddenPackages ?? []
           let booster = package.boosters?.Find(booster => booster.boosterId == id)
           where booster is not null
           select booster,
    ];

    /// <summary>The list of gifts, to stand before the campaign's own message.</summary>
    public static string GetDialogBody(Campaign campaign, IEnumerable<StoreBooster> boosters)
    {
        // Fifty points, a 90-minute "xp_bonus_percent" booster and 1000 coins give "50 VIP Points,
        // 1 hour and 30 minute Bonus XP Booster, and 1000 ". Without coins the text ends after the
        // last comma and space.
        var extras = (campaign.loyaltyPoints > 0 ? $"{campaign.loyaltyPoints} VIP Points, " : "") + string.Concat(
            boosters.Select(booster => $"{ProcessDuration(booster.duration)} {GetBoosterTypeString(booster.type)} Booster, "));
        return campaign.numCoins > 0 ? $"{extras}{(extras == "" ? "" : "and ")}{campaign.numCoins} " : extras;
    }

    /// <summary>
    /// 90 gives "1 hour and 30 minute", 120 gives "2 hour", and 45 or 0 fall through to minutes
    /// alone. The units stay singular because they stand before "Booster".
    /// </summary>
    private static string ProcessDuration(int minutes) => Math.DivRem(minutes, 60) switch
    {
        ( > 0 and var hours, > 0 and var rest) => $"{hours} hour and {rest} minute",
        ( > 0 and var hours, _) => $"{hours} hour",
        var (_, rest) => $"{rest} minute",
    };

    private static string GetBoosterTypeString(string? type) => type switch
    {
        "piggy_bank_bonus_contribution" => "Piggy Bank",
        "secondary_bonus_minus_time" => "Secondary Bonus",
        "xp_bonus_percent" => "Bonus XP",
        _ => "Unknown",
    };
}
