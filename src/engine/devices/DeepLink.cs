namespace Corvane.Engine.Devices;

/// <summary>An activated link, exactly as it was written.</summary>
public readonly record struct DeepLink(string Address);
