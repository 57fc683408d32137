namespace Tarrow.GameHub;

/// <summary>Receives a call's reply, which is null when the server sent an empty body.</summary>
public delegate void Success<in T>(WebRequestResult handle, T? response);

/// <summary>Receives the reason a call failed.</summary>
public delegate void Failure(WebRequestResult handle, string error);
