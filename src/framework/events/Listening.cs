/*
 * Ties a bus subscription to the life of a component: an extension method subscribes, and TieTo
 * then hooks the subscription's Dispose to the owner's Destroyed event. The overloads that take a
 * plain Action wrap it in a lambda that ignores the event.
 */
namespace Tarrow.Events;

/// <summary>
/// Lets a component listen until it is destroyed: <c>this.Listen&lt;GameLoadEvent&gt;(Hide)</c>. Dispose the result to
/// stop sooner.
/// </summary>
public static class Listening
{
    public static IDisposable Listen<TEvent>(this Component owner, Action<TEvent> handler) where TEvent : IEvent =>
        TieTo(owner, EventDispatcher.Subscribe(handler));

    public static IDisposable Listen<TEvent>(this Component owner, Action handler) where TEvent : IEvent =>
        owner.Listen<TEvent>(_ => handler());

    public static IDisposable ListenOnce<TEvent>(this Component owner, Action<TEvent> handler) where TEvent : IEvent =>
        TieTo(owner, EventDispatcher.SubscribeOnce(handler));

    public static IDisposable ListenOnce<TEvent>(this Component owner, Action handler) where TEvent : IEvent =>
        owner.ListenOnce<TEvent>(_ => handler());

    private static IDisposable TieTo(Component owner, IDisposable subscription)
    {
        if (owner.IsDestroyed)
            subscription.Dispose();
        else
            owner.Destroyed += subscription.Dispose;
        // Disposing this early leaves the Destroyed hook in place; the second Dispose then finds
        // no registration to remove.
        return subscription;
    }
}
