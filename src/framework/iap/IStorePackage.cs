namespace Tarrow.IAP;

/// <summary>A package of the server's catalogue, for a back-end whose store keeps no product list of its own.</summary>
public interface IStorePackage
{
    string? SKU { get; }

    string? PackageId { get; }

    string? PackageName { get; }

    string? Price { get; }
}
