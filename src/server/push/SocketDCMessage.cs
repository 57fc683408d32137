namespace Tarrow.Thirdparty;

/// <summary>Why the server is about to close the channel.</summary>
public sealed class SocketDCMessage
{
    public string? Reason, SocketId, Error;
}
