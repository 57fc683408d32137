namespace Corvane.Engine.Packages;

/// <summary>The assets of one downloaded package: pictures, atlases, rigs and sounds, and never code.</summary>
public sealed class ContentPackage(IReadOnlyList<(string Name, object Asset)> assets)
{
    private readonly ILookup<string, object> byName = assets.ToLookup(entry => entry.Name, entry => entry.Asset);

    /// <summary>Every asset, in the order of the package's index.</summary>
    public IReadOnlyList<object> Assets { get; } = [.. assets.Select(entry => entry.Asset)];

    /// <summary>The <c>Sprite</c>, <see cref="Atlas"/>, <c>RigData</c> or <c>AudioClip</c> of that name, or null.</summary>
    public T? Find<T>(string name) where T : class => byName[name].OfType<T>().FirstOrDefault();
}
