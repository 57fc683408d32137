/*
 * Plays accidents such as dropped requests, lost replies and cut sockets, and checks that the app
 * gets over them alone or at the next press. Each test breaks something through the sandbox's
 * faults, drives the app with presses, links and simulated time, and then waits for the screen to
 * come right. xUnit builds a new instance of the class for each test case, so the app in the field
 * is never shared between cases and Dispose ends it.
 */
using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Session;

namespace Vantry.Tests.Journeys;

/// <summary>Accidents of timing and lost answers that must not outlast their cause.</summary>
public sealed class RecoveryJourneys : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("/getIconData")]
    [InlineData("/AssetBundles/*")]
    public void ALobbyThatOpenedWithoutIconsGetsItsGamesLater(string path)
    {
        // A count this large outlasts the app's retries, so only Release ends the fault.
        var fault = app.Sandbox.Faults.Drop(path, int.MaxValue);
        app.EnterLobby();
        app.Advance(8);
        Assert.Empty(LobbyManager.Instance.RequestActiveButtons());

        fault.Release();

        app.WaitFor(() => LobbyManager.Instance.RequestActiveButtons().Count > 0);
    }

    [Fact]
    public void CoinsThatNobodyReleasesAreShownOnceTheLobbyIsAtRest()
    {
        app.EnterLobby(coins: 1000);
        app.Sandbox.Faults.LoseAnswer("/claimCampaign");
        app.OpenLink("gridlovantry://deeplinking?action=campaign&id=free-coins");
        app.WaitFor("MARKETING_GENERIC");
        app.Advance(10);
        // The link's 25,000 coins must not show while the dialog stands; 1,000 becomes 26,000 only
        // after the press.
        Assert.Equal("1,000", app.TextOf("CoinCounter"));

        app.Press("MARKETING_GENERIC/Ok");

        app.WaitFor(() => app.TextOf("CoinCounter") == "26,000");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CoinsCreditedWhileTheSocketWasClosedAreFetchedUntilTheyCome(bool isReopenedByResuming)
    {
        app.EnterLobby(coins: 1000);
        app.Sandbox.Faults.CutSockets();
        app.Step();
        // Credited while the socket is down, so no push can bring the news and only a fetch of the
        // record can.
        app.Sandbox.WithPlayer(app.PlayerId, player => player.Wallet.Credit(500, "purchase"));
        // Two failures in a row mean that one retry is not enough.
        app.Sandbox.Faults.Fail("/me", times: 2);
        if (isReopenedByResuming)
        {
            app.Pause();
            app.Resume();
        }

        app.WaitFor(() => app.TextOf("CoinCounter") == "1,500");
    }

    [Fact]
    public void ADeviceThatWasOfflineWhenAnotherTookOverIsToldOnItsReturn()
    {
        app.EnterLobby();
        app.Sandbox.Faults.CutSockets();
        app.Step();
        // Signing in the same id directly at the sandbox plays the other device.
        app.Sandbox.Accounts.SignIn(app.PlayerId);
        app.WaitFor("SESSION_ENDED");
        app.OpenLink("gridlovantry://deeplinking?action=launchgame&name=gridloclassic");
        app.Advance(1);

        app.Press("SESSION_ENDED/Ok");
        app.SignInAsGuest();
    }

    [Fact]
    public void ALinkToAPanelDoesNotBlockTheTour()
    {
        app.EnterLobby(arrange: player => player.Data[UserDataKeys.TUTORIAL] = FTUEManager.SCRIPTED_GAMEPLAY);
        app.Pause();
        app.Resume();
        app.OpenLink("gridlovantry://deeplinking?action=leaderboard");
        app.Advance(2);

        // This press is the check: the tour's tab must still be within reach after the link.
        app.Press("Tabs/SLOTS");
    }

    [Fact]
    public void ALinkWaitsOnTheTitleOfASecondSignIn()
    {
        app.EnterLobby();
        app.Press("TopBarManager/Settings");
        app.Press("SETTINGS/LogIn");
        app.OpenLink("gridlovantry://deeplinking?action=launchgame&name=gridloclassic");
        app.Advance(2);
        Assert.Empty(app.Browser.Pages);

        app.SignInAsGuest();

        app.WaitFor(() => app.Browser.Pages.Count == 1);
    }
}
