using System.Reflection;
using Corvane.GridloVantry;

namespace Tarrow.Events;

/// <summary>Ties an event class to its type name, so that a listener need name only the class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class EventAttribute(VantryEventType type) : Attribute
{
    public VantryEventType Type { get; } = type;

    internal static string TypeNameOf(Type eventClass) =>
        eventClass.GetCustomAttribute<EventAttribute>()?.Type.ToString()
        ?? throw new InvalidOperationException($"{eventClass.Name} needs an [Event] attribute that names its type.");
}
