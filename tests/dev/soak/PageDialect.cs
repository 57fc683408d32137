/*
 * Builds the messages with which each provider's page reports a round. A table keyed by provider
 * name gives the query key of the session token, two functions that turn a round's figures into
 * opening and closing messages, and the message for an empty purse. Providers whose messages share
 * one shape go through Generic, which strings together small message builders. PlayingPage looks
 * up its dialect once and serialises what the functions return.
 */
namespace Corvane.GridloVantry.Dev.Soak;

/// <summary>How a provider's page words a round. It follows dialects.js of the sandbox's pages.</summary>
internal sealed record PageDialect(
    string SessionKey, Func<PageDialect.Round, object[]> Started, Func<PageDialect.Round, object[]> Ended, object OutOfCoins)
{
    /// <summary>
    /// The match is case-sensitive, and a name that is not listed gets the last arm instead of an
    /// exception. The property names of the anonymous objects become the JSON keys, so renaming one
    /// changes the message.
    /// </summary>
    public static PageDialect Of(string provider) => provider switch
    {
        "spin" => new(
            "game_session",
            round => [new { @event = "round_start" }, new { @event = "round_wager", wager = round.Bet }],
            round => [new { @event = "round_result", win = round.Win }, new { @event = "round_complete" }],
            new { @event = "out_of_credits" }),
        "Everi" => new(
            "token",
            round => [new { id = "WAGER", data = new { bet = $"{round.Bet}" } }],
            round => [new { id = "RESULT", data = new { win = $"{round.Win}" } }],
            new { id = "INSUFFICIENT_FUND" }),
        "Leap" => new(
            "player_id",
            round => [Say("placeBet", new { amount = round.Bet })],
            round => [Say("settleBet", new { amount = round.Win })],
            Say("outOfCoins")),
        "PlayNGo" => new(
            "ticket",
            _ => [new { type = "roundStarted" }],
            round => [new { type = "balanceUpdate", rawBalance = round.Balance }, new { type = "roundEnded" }],
            new { type = "balanceUpdate", rawBalance = 0 }),
        "AGT" => Generic([GameStart], [GameEnd]),
        "Gromada" => Generic([GameStart], [GameComplete, GameEnd]),
        "DWG" => Generic([GameStart], [GameComplete, UpdateBalance]),
        _ => Generic([GameStart, SpinStart], [GameComplete, UpdateBalance]),
    };

    /// <summary>
    /// The builders run anew for each round, in list order, and the closing list is followed by
    /// nextGameRequest. "Gromada" thus ends a round with gameComplete, gameEnd, nextGameRequest.
    /// </summary>
    private static PageDialect Generic(Func<Round, object>[] opening, Func<Round, object>[] closing) => new(
        "game_session",
        round => [.. opening.Select(message => message(round))],
        round => [.. closing.Select(message => message(round)), Say("nextGameRequest")],
        Say("outOfCoins"));

    /// <summary>
    /// Without data the message carries an empty object, so the JSON has "data":{} and not null.
    /// </summary>
    private static object Say(string name, object? data = null) => new { name, data = data ?? new { } };

    private static object GameStart(Round round) => Say("gameStart", new { amountBet = round.Bet });

    private static object SpinStart(Round round) => Say("spinStart", new { type = "basic", amountBet = round.Bet });

    private static object GameEnd(Round round) => Say("gameEnd", new { amountWon = round.Win });

    private static object GameComplete(Round round) =>
        Say("gameComplete", new { amountBet = round.Bet, totalWinAmount = round.Win, total_spins = 1 });

    /// <summary>
    /// Takes a round it does not use, so that it fits the lists Generic accepts.
    /// </summary>
    private static object UpdateBalance(Round _) => Say("update_balance_only");

    /// <summary>
    /// PlayingPage also deserialises the sandbox's answer into this, so the parameter names must go
    /// on matching the keys of that JSON.
    /// </summary>
    public sealed record Round(long Bet, long Win, long Balance);
}
