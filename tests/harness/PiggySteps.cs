using Corvane.GridloVantry.Lobby;
using Corvane.Sandbox.Piggy;

namespace Corvane.GridloVantry.Harness;

/// <summary>The way to the piggy bank.</summary>
public static class PiggySteps
{
    extension(TestApp app)
    {
        public void FillPiggy(int coins) =>
            app.Sandbox.WithPlayer(app.PlayerId, player => player.State<PiggyFeature.Pot>().Coins = coins);

        /// <summary>Opens the panel of an unlocked piggy bank and waits for its count-up to end.</summary>
        public void OpenPiggy()
        {
            app.Press("PiggyButton");
            app.WaitFor("PiggyPanel/Buy");
            app.WaitFor(() => !LobbyManager.Instance.rightBar.piggyController.isNotCloseable, what: "the piggy's count-up");
        }
    }
}
