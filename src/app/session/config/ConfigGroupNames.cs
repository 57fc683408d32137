namespace Tarrow.Core;

/// <summary>The name of one server configuration group.</summary>
public sealed record ConfigGroupNames(string name)
{
    public override string ToString() => name;
}
