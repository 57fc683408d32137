/*
 * Holds optional targeting, where null leaves a value unstated; properties are fixed after
 * initialization, but the two collections can still be changed.
 */
namespace Tarrow.Ads;

/// <summary>The targeting of one request.</summary>
public sealed class AdLoadInfo
{
    public bool RequestTestAd { get; init; }

    public HashSet<string> Keywords { get; init; } = [];

    public DateTime? Birthday { get; init; }

    public Gender? Gender { get; init; }

    public bool? ChildDirectedTreatmentTag { get; init; }

    public Dictionary<string, string> Extras { get; init; } = [];
}

public enum Gender { Unknown, Male, Female }
