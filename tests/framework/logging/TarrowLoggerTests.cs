/*
 * Checks TarrowLogger's formatting and its expiring reminders against the log and clock of a test
 * world.
 */
using Corvane.GridloVantry.Harness;
using Tarrow.Logging;

namespace Vantry.Tests.Framework.Logging;

public sealed class TarrowLoggerTests
{
    [Fact]
    public void Only_messages_with_parameters_are_formatted()
    {
        using var t = new TestWorld();
        // Without arguments the braces stay as they are.
        TarrowLogger.Info("a {0} b");
        TarrowLogger.Log("Lobby", "a {0} b", 7);
        TarrowLogger.Warning(new Node("Bar"), "{0}", 8);

        Assert.Equal(["[Info] a {0} b", "[Info] a 7 b", "[Warning] Bar: 8"], t.Logs.Select(entry => entry.ToString()));
    }

    [Fact]
    public void A_reminder_throws_from_its_date_on()
    {
        using var t = new TestWorld();
        TarrowLogger.FixMe(Clock.Now.AddSeconds(1), "later");

        // The limit is inclusive: one second ahead passes, the present moment throws. The message
        // keeps {0} unfilled despite the argument.
        var expired = Assert.Throws<InvalidProgramException>(() => TarrowLogger.FixMe(Clock.Now, "tidy {0}", 1));
        Assert.Equal($"FIXME: tidy {{0}} (This FIXME expired on {Clock.Now}, you must fix this to proceed.", expired.Message);
    }
}
