using Tarrow.Core;

namespace Tarrow.Ads;

/// <summary>Brings an ad's events to the main thread, from whichever thread the SDK calls on.</summary>
internal static class AdEvents
{
    /// <param name="listeners">Those of this moment. An event that has none is dropped.</param>
    /// <param name="call">Reads the event afresh, so it reaches those who listen by the time it runs.</param>
    public static void Raise(Delegate? listeners, Action call)
    {
        if (listeners is not null)
            TarrowManager.Instance.RunOrQueueActionOnMainThread(call);
    }
}
