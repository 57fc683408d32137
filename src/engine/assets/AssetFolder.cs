namespace Corvane.Engine.Assets;

/// <summary>The "assets" folder that the build puts beside the program.</summary>
public static class AssetFolder
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);
}
