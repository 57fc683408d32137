namespace Corvane.Sandbox.Accounts;

/// <summary>What a sign-in hands out.</summary>
public sealed record Credentials(string PlayerId, string Hash, string ExtendedHash);
