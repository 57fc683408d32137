namespace Corvane.GridloVantry.Session.Social;

/// <summary>What the app needs of the social network's SDK. Callbacks come on the main thread, in a later frame.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    /// <summary>Null unless a player is logged in.</summary>
    AccessToken? CurrentAccessToken { get; }

    /// <summary>Calls back whether or not the start succeeded.</summary>
    void Initialize(Action done);

    void ActivateApp();

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> done);

    void LogOut();

    /// <summary>A GET query of the Graph API.</summary>
    void Query(string query, Action<FacebookResult> done);
}

/// <summary>The proof of a social login.</summary>
/// <param name="ExpirationTime">In UTC.</param>
public sealed record AccessToken(string TokenString, string UserId, DateTime ExpirationTime)
{
    public override string ToString() => $"AccessToken of {UserId}";
}

/// <summary>The outcome of a login or a query.</summary>
public sealed record FacebookResult
{
    public string? Error { get; init; }

    public bool Cancelled { get; init; }

    public IReadOnlyDictionary<string, object?> ResultDictionary { get; init; } = new Dictionary<string, object?>();

    public string RawResult { get; init; } = "";

    public bool Succeeded => string.IsNullOrEmpty(Error);
}
