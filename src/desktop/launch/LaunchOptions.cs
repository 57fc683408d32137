namespace Corvane.GridloVantry.Desktop.Launch;

/// <summary>What the command line asked of this run of the game.</summary>
public sealed record LaunchOptions(string? ConfigFile, string DataFolder, WindowSize Size, string? Link, string Manufacturer)
{
    /// <summary>Off only for measuring how fast frames can be made.</summary>
    public bool WaitsForDisplay { get; init; } = true;

    /// <summary>The clock of the app and of its sandbox.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;
}
