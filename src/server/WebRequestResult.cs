namespace Tarrow.GameHub;

/// <summary>
/// Tells that a call has ended, but not how. It is set before the callback runs, so whoever polls it must also wait for
/// whatever the callback stores.
/// </summary>
public sealed class WebRequestResult : IAsyncResult
{
    private readonly ManualResetEventSlim waitHandle = new();

    public bool IsCompleted => waitHandle.IsSet;

    public WaitHandle AsyncWaitHandle => waitHandle.WaitHandle;

    public object? AsyncState => null;

    public bool CompletedSynchronously => false;

    public void Signal() => waitHandle.Set();
}
