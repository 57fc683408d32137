/*
 * Checks that daily rewards pay once and when earned, and that challenge objectives name known
 * games.
 */
using Corvane.Sandbox.Catalogue;
using Corvane.Sandbox.Challenge;

namespace Vantry.Tests.Sandbox;

public sealed class DailyRewardTests
{
    [Fact]
    public void ARewardIsRefusedBeforeItIsEarnedAndAfterItIsPaid()
    {
        using var bench = new SandboxBench();
        var session = new { hash = bench.Guest.Hash };
        bench.Arrange(player => player.Wallet.Level = 5);
        Assert.Equal([true, false], [Pays("/claimSecondaryBonus"), Pays("/claimSecondaryBonus")]);

        const string vault = "/challengemodule/claimChallengeReward";
        foreach (var name in new[] { "easy", "medium", "hard" })
        {
            // Claimed before each event is posted, so the vault must stay shut with none, one or
            // two of the three challenges done.
            Assert.False(Pays(vault));
            // The largest int is meant to meet the challenge's goal in one event, whatever its
            // size.
            var events = new[] { new { name, amount = int.MaxValue } };
            bench.Post("/challengemodule/challengeEvent", new { session.hash, events });
        }

        Assert.Equal([true, false], [Pays(vault), Pays(vault)]);

        // Makes a real claim, so call order matters. It also checks that coins rise exactly when
        // the answer is 200.
        bool Pays(string path)
        {
            var before = bench.Coins;
            var isAccepted = bench.Send(path, session).Status == 200;
            Assert.Equal(isAccepted, bench.Coins > before);
            return isAccepted;
        }
    }

    [Fact]
    public void EveryObjectiveLeadsToAGameOfTheCatalogue()
    {
        var objectives = Enumerable.Range(0, 60).SelectMany(day => ChallengeFeature.ObjectivesOn(DateOnly.FromDayNumber(day)));
        // Covers 60 consecutive days, but looks up just the first game of each objective.
        Assert.All(objectives, objective => Assert.NotNull(GameCatalogue.Find(objective.Games.First())));
    }
}
