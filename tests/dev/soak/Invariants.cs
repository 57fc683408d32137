using Corvane.GridloVantry.Harness;

namespace Corvane.GridloVantry.Dev.Soak;

/// <summary>What must hold once the faults have stopped. The harness itself watches for exceptions, in every frame.</summary>
internal sealed class Invariants(TestApp app, Homecoming homecoming, ReceiptBook receipts, Journal journal)
{
    public void Check()
    {
        CheckLobbyAndCounter();
        if (receipts.IsBalanced)
            return;

        // An app store hands over an unconfirmed purchase again only when it is started.
        journal.Note($"restart with {receipts.Unbalanced.Count} of {receipts.Paid} receipts open");
        app.Restart();
        CheckLobbyAndCounter();
        app.WaitFor(
            () => receipts.IsBalanced,
            0,
            $"each receipt to be credited once, to the account that paid it: {string.Join("; ", receipts.Unbalanced)}");
    }

    private void CheckLobbyAndCounter()
    {
        homecoming.ReachLobby();
        var (shown, held) = (app.ShownCoins, app.ServerCoins);
        app.WaitFor(() => shown is not null && shown == held, 0, $"the counter ({shown}) to show the balance ({held})");

        app.Press("TopBarManager/Settings");
        app.Press("SETTINGS/Close");
        app.WaitUntilGone("SETTINGS");
    }
}
