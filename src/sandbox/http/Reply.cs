using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;

namespace Corvane.Sandbox.Http;

/// <summary>A finished answer. A route returns one only when it has something other than JSON with status 200 to say.</summary>
public sealed record Reply(byte[] Body, string ContentType, int Status = StatusCodes.Status200OK)
{
    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    /// <summary>Stands for a connection that breaks off.</summary>
    internal static readonly Reply Broken = Error("Connection lost", StatusCodes.Status503ServiceUnavailable);

    public static Reply Json(object? value, int status = StatusCodes.Status200OK) => RawJson(Wire.Json(value), status);

    public static Reply RawJson(string json, int status = StatusCodes.Status200OK) =>
        new(Encoding.UTF8.GetBytes(json), "application/json; charset=utf-8", status);

    public static Reply Html(string page) => new(Encoding.UTF8.GetBytes(page), "text/html; charset=utf-8");

    public static Reply Svg(string picture) => new(Encoding.UTF8.GetBytes(picture), "image/svg+xml");

    public static Reply Error(string message, int status) => Json(new { msg = message }, status);

    /// <summary>One of the <see cref="DataFiles"/>, or 404.</summary>
    public static Reply File(string path) => DataFiles.Exists(path)
        ? new(DataFiles.Bytes(path), ContentTypes.TryGetContentType(path, out var type) ? type : "application/octet-stream")
        : Error("No such file", StatusCodes.Status404NotFound);

    internal async Task WriteTo(HttpResponse response)
    {
        response.StatusCode = Status;
        if (Status is StatusCodes.Status204NoContent or StatusCodes.Status304NotModified)
            return;

        // A body that stops short breaks the transfer for certain. Merely hanging up would not: HTTP clients quietly
        // send the request again when a kept-alive connection closes before its first byte.
        response.ContentLength = Body.Length + (ReferenceEquals(this, Broken) ? 1 : 0);
        response.ContentType = ContentType;
        await response.Body.WriteAsync(Body);
    }
}
