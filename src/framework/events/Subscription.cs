namespace Tarrow.Events;

/// <summary>One typed listener's place on the bus.</summary>
internal sealed class Subscription<TEvent> : IDisposable where TEvent : IEvent
{
    private readonly string eventType = EventAttribute.TypeNameOf(typeof(TEvent));
    private readonly Action<TEvent> handler;
    private readonly bool once;
    private bool spent;

    public Subscription(Action<TEvent> handler, bool once)
    {
        this.handler = handler;
        this.once = once;
        EventDispatcher.AddListener(eventType, Receive);
    }

    public void Dispose() => EventDispatcher.RemoveListener(eventType, Receive);

    private void Receive(IEvent evt)
    {
        // Two classes may share a type name, and a nested raise may have used up a one-shot that the outer one still holds.
        if (evt is not TEvent wanted || spent)
            return;

        if (once)
        {
            spent = true;
            Dispose();
        }

        handler(wanted);
    }
}
