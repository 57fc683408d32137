/*
 * Follows the way from the title screen into the lobby: cold start, reload, restart, failed
 * downloads, failed logins and a resumed tutorial. Faults in the sandbox garble, drop, hold or
 * empty chosen answers, and their hit counts show what was requested. A fault must be in place
 * before the request it is meant for, so several tests wait for a title status or a hit before
 * they set or clear one. The title dialog is null once the load has left it, which
 * StatusesOfASignIn uses as its end.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Session.Social;
using Corvane.Sandbox.Faults;
using Tarrow.Audio;
using Tarrow.Events;
using static Corvane.GridloVantry.Games.Onboarding.FTUEManager.TutorialStep;

namespace Vantry.Tests.Journeys;

public sealed class LobbyLoadJourneys
{
    private static LobbyManager Lobby => LobbyManager.Instance;

    [Fact]
    public void AColdStartDownloadsTheLobbyAndNeitherAReloadNorASecondStartTransfersAPackage()
    {
        using var app = new TestApp();
        app.ArrangePlayer();
        app.Advance(2.2);
        Assert.True(AudioManager.Instance.IsPlaying(AudioId.SFX_LOADING_SCREEN_BOMB));
        Assert.False(app.CanPress("TITLE/Guest"));

        Assert.Equal(
            [
                "Updating new games", "Updating new avatars", "Setting up avatars", "Looking for the Joker", "Gathering Gridlos",
                "Loading lobby", "Checking for events",
            ],
            StatusesOfASignIn(app));
        Assert.True(AudioManager.Instance.IsPlaying(AudioId.AMBIENCE_LOBBY));
        Assert.All(Lobby.avatarSprites.Values, Assert.NotNull);
        var buttons = Lobby.RequestActiveButtons().Count;
        Assert.True(buttons > 10);

        // From here a package request would fail and be counted. Zero hits at the end, with the
        // same number of buttons, shows that the reload and the restart used what was already
        // stored.
        var packages = app.Sandbox.Faults.Fail("/AssetBundles/*", times: FaultInjector.Always);
        EventDispatcher.TriggerEvent(new ReloadLobbyAsNewUserEvent(autoLogin: false));
        Assert.False(AudioManager.Instance.IsPlaying(AudioId.AMBIENCE_LOBBY));
        Assert.Equal(
            ["Updating new games", "Updating new avatars", "Setting up avatars", "Loading lobby"], StatusesOfASignIn(app));

        app.Restart();
        app.SignInAsGuest();
        Assert.Equal((0, buttons), (packages.Hits, Lobby.RequestActiveButtons().Count));
    }

    [Theory]
    [InlineData("/getIconData", false)]
    [InlineData("/AssetBundles/*", false)]
    [InlineData("/profile/*", true)]
    [InlineData("/themes/get", true)]
    [InlineData("/lboards/*", true)]
    public void TheLobbyOpensWithoutWhatCannotBeDownloaded(string path, bool hasButtons)
    {
        using var app = new TestApp();
        // The first request gets a garbled answer and later ones are dropped, so one run covers
        // both unreadable and missing data. The single hit checked below confirms that the garbled
        // answer was used.
        var fault = app.Sandbox.Faults.Garble(path, times: 1);
        app.Sandbox.Faults.Drop(path, FaultInjector.Always);

        app.EnterLobby();

        // Without icon data or packages the lobby opens with no game buttons; the other paths
        // leave the buttons in place.
        Assert.Equal((1, hasButtons), (fault.Hits, Lobby.RequestActiveButtons().Count > 0));
        Assert.False(app.Shows("ERROR_GENERIC"));
    }

    [Fact]
    public void AFailedListAtEitherStepOfTheLoadIsShownAndCanBeTriedAgainFromTheTitle()
    {
        using var app = new TestApp();
        app.ArrangePlayer();

        app.Sandbox.Faults.Fail("/eventGameList/*", status: 503);
        app.Press("TITLE/Guest");
        app.WaitForText("HTTP/1.1 503");
        app.Press("ERROR_GENERIC/Ok");

        app.Press("TITLE/Guest");
        app.WaitForText("Setting up avatars");
        // Set once the title names the avatar step, when the event list has already passed, so the
        // empty answer meets the later game list.
        app.Sandbox.Faults.Answer("/gameInfo*", "");
        app.Press("ERROR_GENERIC/Ok");
        Assert.False(Lobby.IsLobbyLoaded());

        app.SignInAsGuest();
        Assert.NotEmpty(Lobby.RequestActiveButtons());
    }

    [Fact]
    public void AReloadWhileALobbyWithoutIconsAsksForThemAgainStillOpensTheLobby()
    {
        using var app = new TestApp();
        app.Sandbox.Faults.Fail("/AssetBundles/*", times: FaultInjector.Always);
        app.EnterLobby();
        Assert.Empty(Lobby.RequestActiveButtons());

        // The lobby's next request for the icons is under way when the player is sent back to the title.
        app.Sandbox.Faults.Clear();
        var asking = app.Sandbox.Faults.Hold("/AssetBundles/*", times: FaultInjector.Always);
        app.WaitFor(() => asking.Hits > 0);
        EventDispatcher.TriggerEvent(new ReloadLobbyAsNewUserEvent(autoLogin: false));
        // The faults are cleared before the held request is let go, so the new sign-in downloads
        // normally while the old request ends after the reload. Its late answer must not disturb
        // the new load.
        app.Sandbox.Faults.Clear();
        asking.Release();

        app.SignInAsGuest();
        Assert.NotEmpty(Lobby.RequestActiveButtons());
    }

    [Fact]
    public void ARestartAfterADisconnectSignsTheGuestInAgainWithoutATap()
    {
        using var app = new TestApp().EnterLobby();

        Lobby.RestartAfterGameDisconnect();

        app.WaitForText("Updating new games");
        app.WaitForLobby();
    }

    [Fact]
    public void WithoutItsConfigurationTheAppSaysSoAndQuits()
    {
        using var app = new TestApp();
        app.Sandbox.Faults.Fail("/config/*", times: FaultInjector.Always);
        // Announces the error before it is logged, as the failed configuration request comes while
        // the app runs on below.
        app.ExpectError("OnFetchServerConfigFail");

        app.WaitForText("An error occurred while reading configuration files.");
        app.Press("ERROR_GENERIC/Ok");

        app.WaitFor(() => app.World.HasQuit);
    }

    [Theory]
    [InlineData(null, "An error occurred during Facebook Login.", false)]
    [InlineData("OAuth error 190", "Please try to sign in with Facebook again", true)]
    [InlineData("OAuth error 17", null, false)]
    public void AFailedFacebookLoginIsExplainedAndLeavesTheTitleUsable(string? error, string? notice, bool opensFacebook)
    {
        using var app = new TestApp();
        app.WaitFor(() => app.CanPress("TITLE/Guest"));
        // Hides the buttons first, so the final wait for the guest button can succeed only if
        // handling the failure brings them back.
        Lobby.titleDialog!.HideActionButtons();
        var result = new FacebookResult { ResultDictionary = new Dictionary<string, object?> { ["error"] = error } };

        EventDispatcher.TriggerEvent(new FacebookHandler.FBLoginFailEvent(result));
        if (notice is not null)
        {
            app.WaitForText(notice);
            app.Press("ERROR_GENERIC/Ok");
        }

        app.WaitFor(() => app.CanPress("TITLE/Guest"));
        Assert.Equal(opensFacebook, app.Device.OpenedAddresses.Contains("fb://"));
    }

    [Theory]
    [InlineData("scripted_gameplay", 1, SCRIPTED_GAMEPLAY_COMPLETE, "scripted_gameplay")]
    [InlineData("lobby_tutorial", 1, LOBBY_FTUE_COMPLETE, "lobby_tutorial")]
    [InlineData("daily_wheel", 3, DAILY_WHEEL_COMPLETE, "daily_wheel")]
    [InlineData(null, 3, SECONDARY_BONUS_COMPLETE, "secondary_bonus")]
    public void TheTutorialResumesAtItsStoredStage(string? stage, int level, FTUEManager.TutorialStep step, string stored)
    {
        using var app = new TestApp();

        // The stored stage is removed first, so the null case starts with no entry at all. At
        // level 3 that case must end at the secondary bonus and write "secondary_bonus" back to
        // the player's data.
        app.EnterLobby(level, arrange: player =>
        {
            player.Data.Entries.Remove("data.tutorial");
            if (stage is not null)
                player.Data["data.tutorial"] = stage;
        });

        Assert.Equal(step, FTUEManager.Instance.tutorialStep);
        Assert.Equal(stored, app.Sandbox.WithPlayer(app.PlayerId, player => player.Data["data.tutorial"]));
    }

    /// <summary>The steps of the load that the title names, without the download's running count.</summary>
    private static List<string> StatusesOfASignIn(TestApp app)
    {
        var statuses = new List<string>();
        app.Press("TITLE/Guest");
        // The condition also serves as a sampler: it notes the status at each check until the
        // title dialog is gone. A status lasting several checks is noted repeatedly, which the
        // Distinct below removes.
        app.WaitFor(() =>
        {
            if (Lobby.titleDialog is not null && app.Shows("TITLE/Status"))
                statuses.Add(app.TextOf("TITLE/Status").TrimEnd('.'));
            return Lobby.titleDialog is null;
        });
        app.WaitForLobby();
        // Distinct keeps the order of first appearance, so callers can compare the steps as a
        // sequence. A step named again later is listed once.
        return [.. statuses.Distinct().Where(status => !status.StartsWith("Assets") && !status.StartsWith("Authorizing"))];
    }
}
