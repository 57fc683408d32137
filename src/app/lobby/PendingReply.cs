namespace Corvane.GridloVantry.Lobby;

/// <summary>A server call that a routine can wait for. It reports to analytics; an empty reply is a failure.</summary>
internal sealed class PendingReply<T> : IWaitable where T : class
{
    private readonly string name;

    /// <param name="name">What analytics knows the call by.</param>
    public PendingReply(string name, Func<Success<T>, Failure, WebRequestResult> send)
    {
        this.name = name;
        send(
            (_, reply) => End(reply, reply is null ? ErrorGenericDialogData.DEFAULT_BODY_TEXT : ""),
            (_, error) => End(null, error));
    }

    public bool IsDone { get; private set; }

    /// <summary>Null after a failure.</summary>
    public T? Value { get; private set; }

    public string Error { get; private set; } = "";

    private void End(T? reply, string error)
    {
        (IsDone, Value, Error) = (true, reply, error);
        VantryAnalyticsManager.Instance.DispatchBackendAPIEvent(name, reply is not null, error);
    }
}
