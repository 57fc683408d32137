/*
 * Checks the sandbox's games from their rules up to the booked round. The first three tests call
 * the rules directly, two of them with a fixed seed so that every run sees the same outcomes, and
 * judge payouts, reel lines and the card script. The last two post rounds through a bench of their
 * own and compare the result with the wallet, both when a round is booked and when it is refused.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Sandbox.Catalogue;
using Corvane.Sandbox.Providers;
using Corvane.Sandbox.Providers.Rules;

namespace Vantry.Tests.Sandbox;

public sealed class GameRoundTests
{
    [Theory]
    [InlineData("embersevens", "freeSpins")]
    [InlineData("gridloclassic", "freeSpins gridlos jokers superJokers full_card")]
    public void A_game_returns_most_of_its_stakes_with_a_big_win_now_and_then(string game, string events)
    {
        const int Bet = 250, Rounds = 30_000;
        var (rules, random) = (IGameRules.Of(GameCatalogue.Get(game)), new Random(1));

        var outcomes = Enumerable.Range(0, Rounds).Select(_ => rules.Play(Bet, random)).ToList();

        // Average gives a double, so the division keeps its fraction: a mean win of 237.5 on 250
        // is 0.95.
        Assert.InRange(outcomes.Average(outcome => outcome.Win) / Bet, 0.9, 1.0);
        Assert.InRange(outcomes.Count(outcome => outcome.Win >= 8 * Bet), Rounds / 200, Rounds / 20);
        Assert.All(events.Split(' '), name => Assert.Contains(outcomes, outcome => outcome.Events[name] > 0));
    }

    /// <summary>
    /// Wilds stand in for ruby in the third row, giving a run of 4. Where two readings compete, the
    /// dearer wins: three wilds pay 100 rather than count as five emeralds, but five high3 beat
    /// three wilds at 600.
    /// </summary>
    [Theory]
    [InlineData("ruby ruby emerald ruby ruby", 0, 0)]
    [InlineData("emerald ruby ruby ruby ruby", 0, 0)]
    [InlineData("wild ruby wild ruby high1", 25, 4)]
    [InlineData("wild wild wild emerald emerald", 100, 3)]
    [InlineData("wild wild wild high3 high3", 600, 5)]
    [InlineData("star star star star star", 0, 0)]
    public void A_line_pays_its_best_run_from_the_left(string line, int pays, int length) =>
        Assert.Equal((pays, length), ((ReelRules)IGameRules.Of(GameCatalogue.Get("embersevens"))).Prize(line.Split(' ')));

    [Fact]
    public void A_cards_script_daubs_only_what_its_reels_allow_and_adds_up_to_the_win()
    {
        var (rules, random) = ((GridloRules)IGameRules.Of(GameCatalogue.Get("gridloclassic")), new Random(2));
        for (var round = 0; round < 200; round++)
        {
            var outcome = rules.Play(1000, random);
            var script = JsonSerializer.SerializeToNode(outcome.Script)!;
            var (daubed, gridlos) = (new HashSet<int>(), 0);
            foreach (var (reels, daub) in script["spins"]!.AsArray().SelectMany(Daubs))
            {
                var (reel, cell) = ((int)daub["Reel"]!, (int)daub["Cell"]!);
                var (symbol, number) = ($"{reels[reel]}", $"{script["Numbers"]![cell]}");
                // The card is five cells wide, so cell 7 lies under reel 2. Only a superJoker may
                // leave its reel's column.
                Assert.True(symbol == "superJoker" || (cell % 5 == reel && (symbol == "joker" || symbol == number)));
                Assert.True(daubed.Add(cell));
                var lines = daub["Gridlos"].Deserialize<int[][]>()!;
                // The new cell is added first, so a line may be completed by the very daub that
                // reports it.
                Assert.All(lines, line => Assert.Superset(line.ToHashSet(), daubed));
                gridlos += lines.Length;
            }

            // Three gridlos pay Ladder[2] times the stake; from 11 on the rung stays at
            // Ladder[10].
            Assert.Equal(gridlos == 0 ? 0 : 1000 * rules.Ladder[Math.Min(gridlos, 11) - 1], outcome.Win);
        }

        static IEnumerable<(JsonNode, JsonNode)> Daubs(JsonNode? spin) =>
            spin!["Daubs"]!.AsArray().Select(daub => (spin["Reels"]!, daub!));
    }

    [Theory]
    [InlineData("embersevens", "")]
    [InlineData("iwg_cloverscratch", "cloverscratch")]
    public void A_round_is_booked_as_it_is_told(string game, string tokenPrefix)
    {
        using var bench = new SandboxBench();
        bench.Server.Feature<RoundsFeature>().Accepts = outcome => outcome.Win > 0;
        var before = bench.Coins;

        var round = bench.Post($"/games/{game}/round", new { token = tokenPrefix + bench.Guest.ExtendedHash, bet = 500 });

        Assert.Equal(before - 500 + (long)round["win"]!, bench.Coins);
        Assert.Equal(bench.Coins, (long)round["balance"]!);
        bench.Arrange(player => Assert.Equal(500, player.Wallet.Xp));
    }

    /// <summary>
    /// A stake of 25,000 exceeds the 999 coins as well, yet must give 400, so the stake is judged
    /// before the purse. 1,000 is one coin too many and gives 402.
    /// </summary>
    [Theory]
    [InlineData(false, 250, 401)]
    [InlineData(true, 251, 400)]
    [InlineData(true, 25_000, 400)]
    [InlineData(true, 1000, 402)]
    public void A_stranger_an_odd_or_locked_stake_and_too_few_coins_are_refused(bool isSignedIn, int bet, int status)
    {
        using var bench = new SandboxBench();
        bench.Arrange(player => player.Wallet.Coins = 999);
        var token = isSignedIn ? bench.Guest.ExtendedHash : $"{bench.Guest.PlayerId}-guess";

        Assert.Equal(status, bench.Send("/games/embersevens/round", new { token, bet }).Status);
        Assert.Equal(999, bench.Coins);
    }
}
