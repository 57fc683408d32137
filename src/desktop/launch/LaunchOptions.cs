namespace Corvane.GridloVantry.Desktop.Launch;

/// <summary>What the command line asked of this run of the game.</summary>
public sealed record LaunchOptions(string? ConfigFile, string DataFolder, WindowSize Size, string? Link, string Manufacturer);
