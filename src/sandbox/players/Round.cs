namespace Corvane.Sandbox.Players;

/// <summary>One finished round of a game.</summary>
public sealed record Round(string GameId, long Bet, long Win);
