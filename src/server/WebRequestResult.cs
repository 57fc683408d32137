namespace Tarrow.GameHub;

/// <summary>
/// Tells that a call has ended. It is set before the callback runs, so whoever polls it must also wait for
/// whatever the callback stores.
/// </summary>
public sealed class WebRequestResult : IAsyncResult
{
    private readonly ManualResetEventSlim waitHandle = new();

    /// <summary>The reply's HTTP status; 0 if none came.</summary>
    public int ResponseCode { get; internal set; }

    public bool IsCompleted => waitHandle.IsSet;

    public WaitHandle AsyncWaitHandle => waitHandle.WaitHandle;

    public object? AsyncState => null;

    public bool CompletedSynchronously => false;

    public void Signal() => waitHandle.Set();
}
