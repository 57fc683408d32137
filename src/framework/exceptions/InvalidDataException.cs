namespace Tarrow.Exceptions;

/// <summary>Data failed its verification.</summary>
public sealed class InvalidDataException(string message) : SystemException(message);
