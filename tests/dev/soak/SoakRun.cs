using Corvane.GridloVantry.Desktop.Devices;
using Corvane.GridloVantry.Desktop.Launch;
using Corvane.GridloVantry.Harness;

namespace Corvane.GridloVantry.Dev.Soak;

/// <summary>
/// One seed: storms of random steps against a failing server, each followed by a calm in which the app must be whole again.
/// The seed decides everything, so playing it again takes the same steps.
/// </summary>
public sealed record SoakRun(int Seed, IReadOnlyList<string> Steps, Exception? Failure)
{
    // Several short ones, because a restart late in a long storm would hide whatever had gone wrong before it.
    private const int Storms = 4, StepsInStorm = 80;

    private static readonly DateTimeOffset Earliest = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static SoakRun Play(int seed)
    {
        var journal = new Journal();
        try
        {
            Play(seed, journal);
            return new(seed, journal.Lines, null);
        }
        catch (Exception failure)
        {
            return new(seed, journal.Lines, failure);
        }
    }

    public string Report(int lastSteps)
    {
        var verdict = Failure switch
        {
            null => "passed.",
            HarnessException => $"failed: {Failure.Message}\n{Failure.InnerException}".TrimEnd(),
            _ => $"failed: {Failure}",
        };
        return $"Seed {Seed} {verdict}\nIts last steps:\n  {string.Join("\n  ", Steps.TakeLast(lastSteps))}\n";
    }

    private static void Play(int seed, Journal journal)
    {
        var dice = new Random(seed);
        var receipts = new ReceiptBook();
        using var app = new TestApp(new TestOptions
        {
            Seed = seed,
            Size = new WindowSize(640, dice.OneOf(360, 360, 480, 275)),
            Manufacturer = dice.OneOf(DeviceProfile.DefaultManufacturer, "amazon"),
            StartTime = Earliest.AddMinutes(dice.Next(365 * 24 * 60)),
            Arrange = receipts.WatchStore,
        });
        receipts.WatchServer(app.Sandbox);
        journal.Follow(app);
        journal.Note($"{ArrangePlayer(app, dice)} on a device by {app.Device.Facts.Manufacturer}");

        // The one failure that the app logs as an error: it cannot go on without its configuration.
        app.AllowError("OnFetchServerConfigFail");

        var homecoming = new Homecoming(app, dice, journal);
        var monkey = new Monkey(app, dice, journal, homecoming, receipts);
        var invariants = new Invariants(app, homecoming, receipts, journal);
        for (var storm = 0; storm < Storms; storm++)
        {
            monkey.FaultShare = dice.OneOf(0.02, 0.05, 0.1, 0.25);
            app.Sandbox.Faults.AtRandom(dice.Next(), monkey.FaultShare);
            for (var step = 0; step < StepsInStorm; step++)
                monkey.Step();
            app.Capture().Dispose();

            // Requests that are being delayed still arrive, each in its own time.
            journal.Note("the faults stop");
            app.Sandbox.Faults.AtRandom(seed, share: 0);
            invariants.Check();
        }
    }

    private static string ArrangePlayer(TestApp app, Random dice)
    {
        if (dice.Next(4) == 0)
            return "a new player";

        var (level, coins) = (dice.OneOf(1, 2, 3, 10, 25), dice.OneOf(300, 50_000, 1_000_000, 5_000_000_000));
        var points = dice.OneOf(0, 0, 90, 3_000);
        app.ArrangePlayer(level, coins, dailySpin: true, player => player.Wallet.LoyaltyPoints = points);
        return $"a veteran of level {level} with {coins} coins and {points} points";
    }
}
