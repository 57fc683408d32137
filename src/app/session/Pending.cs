namespace Corvane.GridloVantry.Session;

/// <summary>Lets a routine wait for a call that answers through callbacks: hand it the two methods, then yield it.</summary>
internal class Pending : IWaitable
{
    public bool IsDone { get; private set; }

    /// <summary>Null unless the call has failed.</summary>
    public string? Error { get; private set; }

    public void Succeed() => IsDone = true;

    public void Fail(string error) => (IsDone, Error) = (true, error);
}

/// <summary>The same for a game-server call with a reply.</summary>
internal class Pending<T> : Pending where T : class
{
    public T? Reply { get; private set; }

    public void Succeed(WebRequestResult handle, T? reply)
    {
        Reply = reply;
        Succeed();
    }

    public void Fail(WebRequestResult handle, string error) => Fail(error);
}
