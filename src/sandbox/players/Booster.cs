using System.Text.Json.Serialization;

namespace Corvane.Sandbox.Players;

/// <summary>A booster as the store sells it and the user record lists it.</summary>
/// <param name="Duration">In minutes.</param>
/// <param name="Value">A percentage, or minutes for <see cref="TimedBonusMinutes"/>.</param>
public sealed record Booster(string Type, int Value, int Duration)
{
    public const string PiggyPercent = "piggy_bank_bonus_contribution";
    public const string TimedBonusMinutes = "secondary_bonus_minus_time";
    public const string XpPercent = "xp_bonus_percent";

    [JsonPropertyName("_id")]
    public string Id { get; init; } = Type;

    public string Name { get; init; } = Type;
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public string Icon { get; init; } = "";
    public bool Active { get; init; } = true;
}
