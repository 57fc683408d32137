/*
 * Plays through the settings, the profile, the email form and the outside links as a player would,
 * by pressing nodes of the running app. Each test prepares the sandbox's configuration or faults,
 * enters the lobby and acts. It then compares what the player sees with what the app stored, sent
 * to the sandbox or opened on the device. Answers take time, so checks that depend on one wait for
 * a node or a text, or let some time pass.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Session;
using Corvane.Sandbox.Accounts;
using Tarrow.Audio;
using Tarrow.Events;
using AppRoot = Corvane.GridloVantry.App;

namespace Vantry.Tests.Journeys;

public sealed class AccountJourneys
{
    [Fact]
    public void TheSettingsOpenPagesClearTheCacheAndRememberTheSound()
    {
        using var app = new TestApp();
        // This address names a local program rather than a web page, and pressing the link must
        // not open it.
        app.Sandbox.Config.Set("url_links", "twitter", "file:///bin/sh");
        app.Sandbox.Config.Set("account_deletion", "enabled_gp", "false");
        app.EnterLobby();
        var cleared = new List<string>();
        EventDispatcher.Subscribe<CacheClearEvent>(e => cleared.Add(e.resetReason));
        app.Open(DialogName.SETTINGS);
        Assert.False(app.Shows("SETTINGS/Rate") || app.Shows("SETTINGS/DeleteAccount"));

        app.Press("SETTINGS/Twitter");
        app.Press("SETTINGS/Support");
        app.Press("SETTINGS/ClearCache");
        // Assert.Single covers the Twitter link too: the support page is the one address opened
        // after both presses.
        Assert.Matches(
            $@"/info/support\?gsid={app.PlayerId}&username=Guest\d+&tierrank=\d&tiername=",
            Assert.Single(app.Device.OpenedAddresses));
        // The countdown is closed while it shows 2. The three seconds after that would see it
        // through, so an empty list proves that closing the dialog cancels it.
        app.WaitForText("2...");
        app.Press("SETTINGS/Close");
        app.Advance(3);
        Assert.Empty(cleared);

        app.Open(DialogName.SETTINGS);
        // This time the countdown runs out, and the app goes back through the title to the lobby.
        // One event in the list confirms that the cancelled countdown added none.
        app.Press("SETTINGS/ClearCache");
        app.WaitFor("TITLE");
        app.WaitForLobby();
        Assert.Equal(["manual"], cleared);

        app.Open(DialogName.SETTINGS);
        Assert.Equal("session/speaker", Speaker());
        app.Press("SETTINGS/Switch");
        Assert.Equal("session/speaker-off", Speaker());
        // After the restart the mute can come from saved data alone.
        app.Restart();
        app.SignInAsGuest();
        Assert.True(AudioManager.Instance.IsMuted());

        // The speaker shows the saved state when the dialog opens, and follows the switch back on.
        app.Open(DialogName.SETTINGS);
        Assert.Equal("session/speaker-off", Speaker());
        app.Press("SETTINGS/Switch");
        Assert.Equal("session/speaker", Speaker());

        string? Speaker() => app.Find("SETTINGS/Sound/Icon").Get<Image>()!.Sprite?.Name;
    }

    [Fact]
    public void TheProfileStoresWhatWasSentAndUndoesWhatWasRefused()
    {
        using var app = new TestApp();
        app.EnterLobby();
        app.Open(DialogName.PLAYER_PROFILE);
        var field = app.Find("PLAYER_PROFILE/Nickname").Get<TextField>()!;
        // The keys count from zero and the buttons from one, so the key at index 1 belongs to
        // Avatar2, which is pressed below.
        var (original, avatar) = (field.Text, LobbyManager.Instance.avatarSprites.Keys.ElementAt(1));

        // The name has 23 characters and the field stops at 20, hence the full counter. The server
        // then refuses it, and the field must return to the original.
        Rename("the admin of all things");
        Assert.True(app.ShowsText("20/20"));
        app.Press("PLAYER_PROFILE/Save");
        app.WaitForText("Nickname not allowed, please try again.");
        Assert.Equal("dialogs/name-refused", app.PictureOf("ERROR_GENERIC/Picture"));
        app.Press("ERROR_GENERIC/Ok");
        Assert.Equal(original, field.Text);

        // The answer to the first save is held back while the player goes on editing.
        var slowAnswer = app.Sandbox.Faults.HoldAnswer("/setNickname");
        Rename("Lucky");
        app.Press("PLAYER_PROFILE/Avatar2");
        app.Press("PLAYER_PROFILE/Save");
        Rename("Second thoughts");
        app.Press("PLAYER_PROFILE/Avatar3");
        slowAnswer.Release();
        app.Advance(0.5);
        // Cancelling must lead back to what was sent, "Lucky" with Avatar2. It must not keep the
        // later edits, nor return to the state before the save.
        app.Press("PLAYER_PROFILE/Cancel");
        Assert.Equal(("Lucky", avatar), (AppRoot.Instance.UserInfo!.Nickname, AppRoot.Instance.UserInfo.AvatarUrl));

        // Saving without a change must send neither a nickname nor an avatar.
        var sent = Requests();
        app.Press("PLAYER_PROFILE/Edit");
        app.Press("PLAYER_PROFILE/Save");
        app.Advance(0.5);
        Assert.Equal(sent, Requests());

        int Requests() => app.Sandbox.Traffic.Count("/setNickname") + app.Sandbox.Traffic.Count("/setAvatar");

        void Rename(string nickname)
        {
            // The press gives the field the keyboard, and the old text is cleared so that the
            // typed name does not follow it.
            app.Press("PLAYER_PROFILE/EditNickname");
            field.Text = "";
            app.Type(nickname);
        }
    }

    [Fact]
    public void AnAddressIsAskedForOnlyAfterConsentAndSentOnlyWhenValid()
    {
        using var app = new TestApp();
        app.Sandbox.Accounts.Region = Region.ConsentCountry;
        app.EnterLobby();
        var loyalty = LobbyManager.Instance.rightBar.loyaltyController;

        // Marks the loyalty panel as being in a dialog. Declining must clear that mark again, or
        // the panel would go on as if the dialog were open.
        loyalty.SetInDialog(true);
        EventDispatcher.TriggerEvent(new ShowEmailInput());
        app.Press("GDPR_MARKETING_OPT_IN/Decline");
        app.WaitUntilGone("GDPR_MARKETING_OPT_IN");
        Assert.False(loyalty.inDialog || app.Shows("EMAIL_INPUT"));

        // Declining is not final: the same request brings up the consent dialog again.
        EventDispatcher.TriggerEvent(new ShowEmailInput());
        app.Press("GDPR_MARKETING_OPT_IN/Agree");
        app.Type("EMAIL_INPUT/Email", "robin@example");
        Assert.False(app.CanPress("EMAIL_INPUT/Submit"));
        app.Type(".com");
        app.Press("EMAIL_INPUT/Submit");
        // The flag shows that the app has its answer, so the sandbox's account can be read after
        // it.
        app.WaitFor(() => AppRoot.Instance.platinumEmailsSet);

        Assert.Equal("robin@example.com", app.Sandbox.WithPlayer(app.PlayerId, player => player.Account.Email));
        Assert.Equal("true", app.StoredData(UserDataKeys.GDPR_EMAIL_CONSENT));
    }

    [Fact]
    public void EveryLinkOpensItsOwnPageAndIsReported()
    {
        using var app = new TestApp();
        (string Button, string Key, string Report)[] links =
        [
            ("Twitter", "twitter", "twitter_link"),
            ("Facebook", "facebook", "fb_link"),
            ("Instagram", "instagram", "instagram_link"),
            ("TermsOfService", "terms_of_service", "tos"),
            ("PrivacyPolicy", "privacy_policy", "privacy_policy"),
            ("ResponsiblePlay", "responsible_play", "responsible_play"),
            ("SelfExclusion", "self_exclusion", "self_exclusion"),
            ("DeleteAccount", "delete_account", "Delete_link"),
        ];
        // Each address contains its own key, so a button wired to another link's setting would be
        // caught below.
        foreach (var link in links)
            app.Sandbox.Config.Set("url_links", link.Key, $"https://example.com/{link.Key}");
        app.EnterLobby();
        app.Press("TopBarManager/Settings");

        foreach (var (button, key, report) in links)
        {
            // Looks at the calls reported during this press alone. The reported name can differ
            // from the key: Facebook is set as "facebook" but reported as "fb_link".
            Assert.Contains(app.ReportedBy(() => app.Press($"SETTINGS/{button}")), call => call.Contains($"|{report}|click|"));
            app.Advance(0.5);
            Assert.StartsWith($"https://example.com/{key}", app.Device.OpenedAddresses[^1]);
        }

        // DeleteAccount comes last in the table, so the last address opened is its page, with the
        // player's id added.
        Assert.EndsWith($"?gsid={app.PlayerId}", app.Device.OpenedAddresses[^1]);
    }

    [Fact]
    public void AFailedAvatarIsUndoneAndTheProfilesCardsLeadOn()
    {
        using var app = new TestApp();
        app.EnterLobby();
        var avatar = AppRoot.Instance.UserInfo!.AvatarUrl;
        // The new avatar is refused by the server, so the player's address must be the one read
        // above once the error is closed.
        app.Sandbox.Faults.Fail("/setAvatar");

        app.Press("ExperienceBar");
        app.Press("PLAYER_PROFILE/Edit");
        app.Press("PLAYER_PROFILE/Avatar3");
        app.Press("PLAYER_PROFILE/Save");
        app.WaitForText("Unknown error when updating player avatar.");
        app.Press("ERROR_GENERIC/Ok");
        Assert.Equal(avatar, AppRoot.Instance.UserInfo.AvatarUrl);

        // One card leads to the store. The profile is then opened again for the VIP card, which
        // brings up the loyalty panel and closes the profile.
        app.Press("PLAYER_PROFILE/Boosters/Open");
        app.WaitFor("STORE");
        app.Open(DialogName.PLAYER_PROFILE);
        app.Press("PLAYER_PROFILE/VIP/Open");
        app.WaitFor(() => LobbyManager.Instance.rightBar.loyaltyController.Node.ActiveInHierarchy);
        Assert.False(app.Shows("PLAYER_PROFILE"));
    }
}
