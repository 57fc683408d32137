namespace Corvane.GridloVantry.Store.Purchases;

/// <summary>What became of a receipt that was sent to the server.</summary>
/// <param name="Error">Null when the purchase has been credited.</param>
/// <param name="IsFinal">The server has judged the receipt. Until it has, the purchase must stay pending in the store.</param>
public sealed record Verdict(string? Error, bool IsFinal)
{
    /// <summary>The receipt was not judged, for no reason that the server gave.</summary>
    public static readonly Verdict Open = new(ErrorGenericDialogData.DEFAULT_BODY_TEXT, IsFinal: false);

    public static Verdict OfAnswer(IReadOnlyDictionary<string, object?>? answer)
    {
        if (answer is null)
            return Open;

        var message = $"{answer.GetValueOrDefault("message")}";
        if (message.Equals("ok", StringComparison.OrdinalIgnoreCase))
            return new(null, IsFinal: true);
        return new(answer.ContainsKey("errorCode") || message != "" ? message : PurchaseManager.UNKNOWN, IsFinal: true);
    }

    // The excepted statuses speak of the session, the route or the moment, not of the receipt.
    public static Verdict OfFailure(int status, string error) =>
        new(error, IsFinal: status is >= 400 and < 500 and not (401 or 404 or 408 or 429));
}
