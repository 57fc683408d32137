using Corvane.Sandbox.Catalogue;

namespace Corvane.Sandbox.Boards;

/// <summary>An event: its look, and its columns in the lobby.</summary>
/// <param name="Title">Two lines of capitals.</param>
/// <param name="Paradigm">"Event", or "VRRL" for a tournament, in which the games also race each other for spins.</param>
/// <param name="Tab">The lobby's tab that its columns lead.</param>
/// <param name="Mascot">The game whose emblem fronts the event; <paramref name="Ornament"/> likewise decorates it.</param>
public sealed record EventPlan(
    string Name, string[] Title, string Paradigm, string Tab, string Mascot, string Ornament, Palette Palette,
    EventColumn[] Columns);

/// <summary>A column of the lobby.</summary>
/// <param name="Tags">How the lobby decorates it.</param>
/// <param name="Legs">One or two games at a time. Legs share the event's time equally; each game has its own board.</param>
public sealed record EventColumn(string Tags, string[][] Legs);
