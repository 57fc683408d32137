namespace Tarrow.Events;

/// <summary>Something that can be raised on the <see cref="EventDispatcher"/>.</summary>
public interface IEvent
{
    /// <summary>The type name that listeners register under.</summary>
    string GetEventType();
}

/// <summary>A listener on the event bus.</summary>
public delegate void Callback(IEvent evt);
