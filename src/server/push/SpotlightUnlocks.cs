namespace Tarrow.Thirdparty;

/// <summary>The spotlight games that have opened to the player.</summary>
public sealed class SpotlightUnlocks : EventArgs
{
    public List<SpotlightData>? spotlights;
}

/// <summary>One such game.</summary>
public sealed class SpotlightData
{
    public string? gameId, unlockDate;
}
