/*
 * Damages the files in the app's data folder between two runs and checks that the guest and the
 * paid purchases come back. PayWithoutAnswer leaves a purchase that the app still holds as
 * pending, and RestartWith harms one file, starts the app again and waits until nothing is
 * pending. The server's balance then shows which purchases were credited.
 */
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Store;
using Corvane.Sandbox.Faults;
using Vantry.Tests;
using static Corvane.GridloVantry.Harness.Damages;

namespace Vantry.Tests.Journeys;

/// <summary>A damaged data folder costs the player neither their account nor a paid purchase, and never leaves them waiting.</summary>
public sealed class DamagedFolderJourneys
{
    private const string Route = "/purchase";
    private const long Start = 1_000_000, FirstPack = 15_000, SecondPack = 90_000;

    /// <summary>
    /// Pairs each of the three files with each Damage value, so a new value in the enum is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<string, Damage> EveryFileInEveryForm()
    {
        var cases = new TheoryData<string, Damage>();
        foreach (var file in new[] { KeyFile, PreferencesFile, DeviceIdFile })
        {
            foreach (var damage in Enum.GetValues<Damage>())
                cases.Add(file, damage);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryFileInEveryForm))]
    public void TheDeviceFindsItsGuestAndItsPaidPurchaseAgain(string file, Damage damage)
    {
        using var app = new TestApp().EnterLobby();
        var owner = app.PlayerId;
        PayWithoutAnswer(app, "Pack1/Buy");

        RestartWith(app, file, damage);

        // A device that lost its id is a new device, whose guest is its own from then on. The purchase goes to the account that
        // the device plays, the one account where the player can still find it.
        Assert.Equal(file != DeviceIdFile, app.PlayerId == owner);
        // One request whose answer never came and one after the restart make two, and the pack is
        // credited once: 1,015,000.
        Assert.Equal((Start + FirstPack, 2), (app.Sandbox.CoinsOf(app.PlayerId), app.Sandbox.Traffic.Count(Route)));
    }

    [Theory]
    [MemberData(nameof(DamageForms.Every), MemberType = typeof(DamageForms))]
    public void ADamagedPendingPurchaseIsSetAsideOnceAndTheOthersAreCredited(Damage damage)
    {
        using var app = new TestApp().EnterLobby();
        PayWithoutAnswer(app, "Pack1/Buy");
        PayWithoutAnswer(app, "Pack2/Buy");
        var folder = Path.Combine(app.DataFolder, PurchasesFolder);
        var damaged = Directory.GetFiles(folder, "*.json").Order().First();
        // Read before the restart, because a credited purchase leaves no file. Its text tells
        // later which pack survived, as the order of the file names does not.
        var survivor = File.ReadAllText(Directory.GetFiles(folder, "*.json").Order().Last());

        RestartWith(app, Path.GetRelativePath(app.DataFolder, damaged), damage);
        // A second start shows that the damaged file is set aside for good: one entry remains, no
        // longer ending in .json, and the log mentions it once.
        app.KillAndRestart();
        app.SignInAsGuest();

        var credited = survivor.Contains("coin_handful") ? FirstPack : SecondPack;
        Assert.Equal(Start + credited, app.Sandbox.CoinsOf(app.PlayerId));
        Assert.Equal((0, 1), (Directory.GetFileSystemEntries(folder, "*.json").Length, Directory.GetFileSystemEntries(folder).Length));
        Assert.Single(app.Logs, entry => entry.Message.Contains("damaged pending purchase"));
    }

    private static void PayWithoutAnswer(TestApp app, string button)
    {
        // Dropped without limit, so that no retry gets through and the purchase is still pending
        // when the app closes.
        app.Sandbox.Faults.Drop(Route, FaultInjector.Always);
        app.OpenStore();
        app.Pay(button);
        app.WaitFor("ERROR_GENERIC");
        app.Press("ERROR_GENERIC/Ok");
        app.WaitUntilGone("ERROR_GENERIC");
    }

    /// <summary>
    /// The order matters. Faults go first so that the retry can succeed, and the app quits before
    /// the damage so that it cannot write over it. The device then reads its id from the folder as
    /// it now is. The fixed seed gives the same damage on each run.
    /// </summary>
    private static void RestartWith(TestApp app, string file, Damage damage)
    {
        app.Sandbox.Faults.Clear();
        app.Quit();
        Inflict(Path.Combine(app.DataFolder, file), damage, new Random(1));
        app.Device.ReadStoredId();
        app.KillAndRestart();
        app.SignInAsGuest().WaitFor(
            () => PurchaseManager.Instance.IsPurchaseManagerInitialized() && !PurchaseManager.Instance.isPurchasePending);
    }
}
