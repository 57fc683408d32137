using Corvane.Sandbox.Catalogue;
using Corvane.Sandbox.Providers.Rules;

namespace Corvane.Sandbox.Providers;

/// <summary>Decides and books a whole round at a time. A page only acts it out, so closing the page loses nothing.</summary>
public sealed class RoundsFeature : Feature
{
    /// <summary>A test may rig the games: rounds are drawn until one passes this.</summary>
    public Func<Outcome, bool> Accepts { get; set; } = _ => true;

    public override void Map(Routes routes)
    {
        routes.OpenPost("/games/{game}/session", Describe);
        routes.OpenPost("/games/{game}/round", Play);
    }

    // The app tells only some providers' pages the sound setting when they start.
    private static object Describe(Call call)
    {
        var player = TokensFeature.PlayerOf(call, GameCatalogue.Get(call.Segment("game")));
        return new { balance = player.Wallet.Coins, isMuted = player.Data["settings.audio"] is not ("" or "1") };
    }

    private object Play(Call call)
    {
        var game = GameCatalogue.Get(call.Segment("game"));
        var player = TokensFeature.PlayerOf(call, game);
        var bet = call.Body.Int("bet");
        if (!game.Bets.Any(level => level.Stake == bet && level.MinXp <= player.Wallet.Level))
            throw new Refusal("That stake is not open to this player");

        var rules = IGameRules.Of(game);
        Outcome outcome;
        do
            outcome = rules.Play(bet, call.Transaction.Random);
        while (!Accepts(outcome));

        player.PlayRound(new Round(game.Id, bet, outcome.Win));
        return new { bet, outcome.Win, outcome.Events, outcome.Script, balance = player.Wallet.Coins };
    }
}
