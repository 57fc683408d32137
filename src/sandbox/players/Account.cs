namespace Corvane.Sandbox.Players;

/// <summary>Who a player is.</summary>
public sealed class Account
{
    public DateTimeOffset CreatedAt { get; set; }
    public string Username { get; set; } = "";
    public string Nickname { get; set; } = "";
    public string Email { get; set; } = "";
    public string AvatarUrl { get; set; } = "";
    public string SocialId { get; set; } = "";
    public string AppleId { get; set; } = "";

    /// <summary>"android" or "amazon", as of the last sign-in.</summary>
    public string Platform { get; set; } = "android";

    public int SignIns { get; set; }

    /// <summary>Days in a row on which the player came, 1 on the first.</summary>
    public int ConsecutiveDays { get; set; }

    public DateOnly LastDay { get; set; }
}
