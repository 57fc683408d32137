namespace Tarrow.Events;

/// <summary>The base of every event. A deriving class names its type with an <see cref="EventAttribute"/>.</summary>
public abstract class BaseEvent : IEvent
{
    private readonly string type;

    protected BaseEvent() => type = EventAttribute.TypeNameOf(GetType());

    public virtual string GetEventType() => type;
}
