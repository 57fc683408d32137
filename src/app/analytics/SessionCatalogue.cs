/*
 * Sends the events of the app's own run: loading, sign-in, the lobby, outside calls, errors and
 * memory. The methods fill in an event and pass it to Report at once, with two exceptions. A
 * completed sign-in goes to Attribute alone, and the lobby's load is a routine that sends nothing
 * until its caller runs it. Facts about the user come from the context at the moment of sending,
 * and are null before sign-in.
 */
using Corvane.Engine.Devices;
using Corvane.GridloVantry.Lobby;
using static Corvane.GridloVantry.Analytics.AnalyticsConstants;

namespace Corvane.GridloVantry.Analytics;

/// <summary>The events of start-up, sign-in, the lobby and the app's health.</summary>
public static class SessionCatalogue
{
    extension(VantryAnalyticsManager analytics)
    {
        // The time is put in the third detail by name, where lobby_load has its own, and the
        // details before it are left unset.
        public void DispatchAppLoadEvent(float loadTime) => analytics.Report(new("app_load", se3: $"{loadTime}"));

        public void DispatchLoginScreenLoadEvent() => analytics.Report(new("login_screen_load"));

        public void DispatchAppLoadEndEvent() => analytics.Report(new("app_load_end"));

        /// <summary>The player's choice: "login_action_guest", "login_action_fb" or "login_action_apple".</summary>
        public void DispatchLoginEvent(string eventType) => analytics.Report(new(eventType));

        /// <summary>A completed sign-in, for attribution only.</summary>
        public void DispatchLoginEvent(LobbyManager.LoginType loginType) =>
            analytics.Attribute(AttributionToken.Login, ("type", $"{loginType}"));

        /// <summary>A routine for the caller to run: the event names the store's cohort, so it waits for the catalogue.</summary>
        public IEnumerator DispatchLobbyLoadEvent(double loadTime)
        {
            // Calling the method runs none of this body; the caller must step through the routine.
            // The catalogue is looked for once per step, and if it never comes, the event is never
            // sent.
            while (analytics.Context.Store is null)
                yield return null;
            // The load time was fixed before the wait began, so waiting for the catalogue does not
            // lengthen it.
            analytics.Report(new("lobby_load", se3: $"{loadTime}"), ("store_cohort", analytics.Context.Store.StoreName));
        }

        public void DispatchLobbyScreenEvent() => analytics.Report(new("lobby_screen"));

        public void DispatchGraphDataEvent()
        {
            var user = analytics.Context.User;
            // Both later details are given as empty text on purpose rather than left out of the
            // call, and without a user the three pairs hold null.
            analytics.Report(
                new("graph_data", se2: "", se3: ""),
                ("email", user?.Email), ("first_name", user?.FirstName), ("last_name", user?.LastName));
        }

        // The outcome is part of a sentence, as in "Change success?True", so whoever reads the
        // event must match the whole text.
        public void DispatchUserChangedAdvertIDs(string? message, bool success) =>
            analytics.Report(new("advert_id_migration", message, $"Change success?{success}"));

        public void DispatchAppRegionRestrictedEvent(string? region) => analytics.Report(new("region_apprestricted", region));

        public void DispatchLowMemoryEvent()
        {
            // Counts the managed heap only, not memory that native code holds. Passing false
            // avoids waiting for a collection just when memory is short.
            var allocated = GC.GetTotalMemory(forceFullCollection: false) * 1e-9f;
            // Both figures are in decimal gigabytes: 250,000,000 bytes give about 0.25, and 4096
            // megabytes about 4.1.
            var installed = Device.Facts.SystemMemoryMegabytes * 0.001f;
            analytics.Report(new("low_memory", analytics.Location, $"{allocated}GB", $"{installed}GB"));
        }

        // Losing and regaining the connection share one event name, and the first detail tells
        // them apart.
        public void DispatchSocketConnectionEvent(bool reconnect, float time) =>
            analytics.Report(new("socket_connection", reconnect ? "socket_reconnect" : "socket_disconnect", $"{time}"));

        // The name is lowered by invariant rules, so "MySDK" becomes "mysdk" under every device
        // language, Turkish with its dotless i included.
        public void DispatchSDKLoadingEvent(string sdkName, bool success, string? errorMsg) =>
            analytics.Report(new("sdk_initialized", sdkName.ToLowerInvariant(), $"{success}", errorMsg));

        // Has the same shape as fb_api_call: the call, then "True" or "False", then the error
        // text.
        public void DispatchBackendAPIEvent(string apiCall, bool success, string? errorMsg) =>
            analytics.Report(new("fin_api_call", apiCall, $"{success}", errorMsg));

        public void DispatchFacebookAPIEvent(string apiCall, bool success, string? errorMsg) =>
            analytics.Report(new("fb_api_call", apiCall, $"{success}", errorMsg));

        public void DispatchTOSEvent(string dialog, string? details) => analytics.Report(new("show_dialog", dialog, details));

        // The error text goes in a named pair here, whereas the API events have it as their third
        // detail.
        public void DispatchSWWErrorEvent(string? location, string? errorMsg) =>
            analytics.Report(new("sww_error", location), ("errorMsg", errorMsg));

        public void DispatchUIActionEvent(string? uiName, string? action, string? machineName) =>
            analytics.Report(new("ui_action", uiName, action, machineName));

        /// <summary>The usual UI action: a click that concerns no game.</summary>
        public void DispatchClick(string uiName) => analytics.DispatchUIActionEvent(uiName, "click", AnalyticsConstants.None);

        public void DispatchContextLostEvent() => analytics.Report(new("webgl_context_loss"));

        public void DispatchSupportEmailEvent(string? roundId)
        {
            // Read once, so the detail and the email pair hold the same address.
            var email = analytics.Context.User?.Email;
            analytics.Report(new("support_email", email), ("round_id", None), ("email", email));
        }

        public void DispatchCacheClearEvent(CacheClearEvent cleared) => analytics.Report(new("cache_clear", cleared.resetReason));

        // Shares its name with DispatchCacheClearEvent, so only the reset reason can tell the two
        // apart.
        public void DispatchCacheClearAssetBundles(CacheClearAssetBundlesEvent cleared) =>
            analytics.Report(new("cache_clear", cleared.resetReason));
    }
}
