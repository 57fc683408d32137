namespace Tarrow.Exceptions;

/// <summary>
/// The build carries no adaptor at all for a service. A named adaptor that is missing fails apart from this, with a
/// <see cref="NotSupportedException"/>, so that a caller can tell the two by type.
/// </summary>
public sealed class NoAdaptorException(string message) : InvalidOperationException(message);
