namespace Corvane.GridloVantry.Content;

/// <summary>Where a content package is served and what it is cached under.</summary>
public readonly record struct BundleReference(string? uri, PackageHash hash)
{
    public Task<PackageResult> Load() => PackageLoader.Current.Load(uri ?? "", hash);
}
