namespace Tarrow.GameHub;

/// <summary>The request type of a call that sends no body.</summary>
public sealed class Empty;

/// <summary>A request that carries only the session hash.</summary>
public sealed class HashRequest
{
    public string? Hash;
}

/// <summary>The same for the calls that want the hash under "userHash".</summary>
public sealed class UserHashRequest
{
    public string? userHash;
}

/// <summary>A reply that carries only a message.</summary>
public sealed class StatusResponse
{
    public string? Msg;
}

/// <summary>The server's account of a call it did not carry out.</summary>
public sealed class ErrorObject
{
    public string Msg = "";
}
