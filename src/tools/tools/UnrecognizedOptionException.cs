namespace Tarrow.Tools;

/// <summary>For a tool to raise on an option it does not know.</summary>
public sealed class UnrecognizedOptionException(string? message = null) : Exception(message);
