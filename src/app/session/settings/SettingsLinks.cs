/*
 * Handles the settings buttons that lead out of the app, to the store or to a web page. Most web
 * links go through Follow, which adds an analytics click to the shared exit in LeaveFor; rating
 * and the community page call LeaveFor directly. LeaveFor plays the click sound and starts a
 * routine that blocks input briefly before it runs the departure.
 */
using System.Globalization;
using Assets.Scripts.Config;
using Tarrow.Web;

namespace Corvane.GridloVantry.Session.Settings;

/// <summary>The settings' ways out of the app. Each clicks, holds the player's hands off for a moment, and then leaves.</summary>
public sealed class SettingsLinks : Component
{
    private const float PauseBeforeLeaving = 0.3f;

    /// <summary>
    /// The config must be loaded before a handler reads this, as the null case is not handled here.
    /// </summary>
    private static ConfigGroupUrlLinks Links => App.Instance.GVConfig!.urlLinks;

    /// <summary>
    /// An empty record stands in until there is a user, so the query code needs no null check on
    /// the user itself.
    /// </summary>
    private static UserAPI.UserInfo User => App.Instance.UserInfo ?? new();

    public void OnRateButtonClicked() => LeaveFor(App.Instance.OpenAppInStore);

    public void OnTwitterButtonClicked() => Follow(Links.TwitterUrl, "twitter_link");

    public void OnFacebookButtonClicked() => Follow(Links.FacebookUrl, "fb_link");

    public void OnInstagramButtonClicked() => Follow(Links.InstagramUrl, "instagram_link");

    public void OnTOSButtonClicked() => Follow(Links.TermsOfServiceUrl, "tos");

    public void OnPrivacyPolicyButtonClicked() => Follow(Links.PrivacyPolicyUrl, "privacy_policy");

    public void OnResponsiblePlayButtonClicked() => Follow(Links.ResponsiblePlayUrl, "responsible_play");

    public void OnSelfExclusionButtonClicked() => Follow(Links.SelfExclusionUrl, "self_exclusion");

    public void OnDeleteButtonClicked() => Follow($"{Links.DeleteUrl}?{IdentityQuery().Query}", "Delete_link");

    public void OnSupportButtonClicked()
    {
        var query = IdentityQuery();
        query.Add("username", User.Username ?? "");
        query.Add("tierrank", (User.LoyaltyTier?.Rank ?? 0).ToString(CultureInfo.InvariantCulture));
        query.Add("tiername", User.LoyaltyTier?.Name ?? "");
        Follow($"{Links.SupportUrl}?{query.Query}", "support_link");
    }

    /// <summary>The present layout has no button for the community page.</summary>
    public void OnCommunityButtonClicked() => LeaveFor(() => WebPages.Open(TarrowManager.Instance.Config.WallUrl));

    private static UriQueryBuilder IdentityQuery() => new() { ["gsid"] = User.ID ?? "" };

    private static IEnumerator PauseThen(Action leave)
    {
        yield return App.Instance.TemporarilyBlockInput(PauseBeforeLeaving, showBusyIndicator: false);
        leave();
    }

    private void Follow(string address, string analyticsName)
    {
        // This only schedules the page: the departure sits behind the pause in PauseThen, so the
        // analytics click below is dispatched before the page opens.
        LeaveFor(() => WebPages.Open(address));
        VantryAnalyticsManager.Instance.DispatchClick(analyticsName);
    }

    private void LeaveFor(Action leave)
    {
        AudioManager.Instance.PlaySound(AudioId.SFX_CLICK);
        StartRoutine(PauseThen(leave));
    }
}
