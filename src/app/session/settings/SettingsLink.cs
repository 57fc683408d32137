/*
 * Pairs a settings action with the page it opens and the name its click is reported under, or
 * returns null when the action has no page. Social, legal and player-protection pages use the
 * configured address as it stands. Support and account deletion append a query about the player;
 * the support query extends the identity query used for deletion.
 */
using System.Globalization;
using Assets.Scripts.Config;
using Tarrow.Web;

namespace Corvane.GridloVantry.Session.Settings;

/// <summary>The web page behind one of the settings dialog's buttons, and what analytics calls it.</summary>
public sealed record SettingsLink(string Address, string AnalyticsName)
{
    /// <summary>Null for a button that is no link.</summary>
    public static SettingsLink? For(SettingsAction action, ConfigGroupUrlLinks links, UserAPI.UserInfo user) => action switch
    {
        SettingsAction.Twitter => new(links.TwitterUrl, "twitter_link"),
        SettingsAction.Facebook => new(links.FacebookUrl, "fb_link"),
        SettingsAction.Instagram => new(links.InstagramUrl, "instagram_link"),
        SettingsAction.TermsOfService => new(links.TermsOfServiceUrl, "tos"),
        SettingsAction.PrivacyPolicy => new(links.PrivacyPolicyUrl, "privacy_policy"),
        SettingsAction.ResponsiblePlay => new(links.ResponsiblePlayUrl, "responsible_play"),
        SettingsAction.SelfExclusion => new(links.SelfExclusionUrl, "self_exclusion"),
        SettingsAction.Support => new($"{links.SupportUrl}?{SupportQuery(user).Query}", "support_link"),
        SettingsAction.DeleteAccount => new($"{links.DeleteUrl}?{IdentityQuery(user).Query}", "Delete_link"),
        _ => null,
    };

    /// <summary>
    /// A user without an ID still yields the gsid key, with empty text as its value.
    /// </summary>
    private static UriQueryBuilder IdentityQuery(UserAPI.UserInfo user) => new() { ["gsid"] = user.ID ?? "" };

    private static UriQueryBuilder SupportQuery(UserAPI.UserInfo user)
    {
        var query = IdentityQuery(user);
        query.Add("username", user.Username ?? "");
        // A player without a loyalty tier is sent as rank 0 with an empty tier name. The invariant
        // culture keeps the number's form independent of the device's language.
        query.Add("tierrank", (user.LoyaltyTier?.Rank ?? 0).ToString(CultureInfo.InvariantCulture));
        query.Add("tiername", user.LoyaltyTier?.Name ?? "");
        return query;
    }
}
