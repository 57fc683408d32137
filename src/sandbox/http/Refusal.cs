using Microsoft.AspNetCore.Http;

namespace Corvane.Sandbox.Http;

/// <summary>Thrown to turn a request down. Whatever the request had changed is discarded.</summary>
public sealed class Refusal(string message, int status = StatusCodes.Status400BadRequest) : Exception(message)
{
    public int Status => status;

    public static Refusal NotFound(string message) => new(message, StatusCodes.Status404NotFound);
}
