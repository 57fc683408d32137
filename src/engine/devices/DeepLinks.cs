namespace Corvane.Engine.Devices;

/// <summary>
/// The links that opened the app or reached it while it ran. A launch link arrives before anybody listens, so links wait
/// for the first listener. Main thread only.
/// </summary>
public sealed class DeepLinks
{
    private readonly Queue<DeepLink> waiting = new();
    private Action<DeepLink>? listeners;

    public event Action<DeepLink> Activated
    {
        add
        {
            listeners += value;
            Flush();
        }
        remove => listeners -= value;
    }

    public void Deliver(string address)
    {
        waiting.Enqueue(new DeepLink(address));
        Flush();
    }

    private void Flush()
    {
        while (listeners is { } listening && waiting.TryDequeue(out var link))
        {
            listening(link);
        }
    }
}
