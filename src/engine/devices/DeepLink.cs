namespace Corvane.Engine.Devices;

/// <summary>An activated link, exactly as it was written.</summary>
public readonly record struct DeepLink(string Address)
{
    /// <summary>The text after the first "?", still escaped; empty when there is none.</summary>
    public string RawQuery => Address.Split('?', 2) is [_, var query] ? query : "";
}
