/*
 * Talks to the versioning service over HTTP. NewBuild and SetSuccessful each choose the form
 * fields and post them through VersionDatabasePostRequestAsync, which gives back the decoded
 * reply; Accepted then checks the service's own verdict. The version that NewBuild returns is the
 * one to hand to SetSuccessful. Failures surface in the returned tasks: transport trouble as
 * VersioningWebException, a refusal or an odd reply as other exceptions.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Tarrow.Web;

namespace Tarrow.Tools;

/// <summary>Registers builds with the studio's build-versioning service, and records which succeeded.</summary>
public sealed class BuildVersioningClient(string projectName, string host, TimeProvider time)
{
    /// <summary>
    /// The order here is the order of the parts in the version that NewBuild returns.
    /// </summary>
    private static readonly string[] VersionKeys = ["majorVersion", "minorVersion", "patchVersion", "buildNumber"];

    private readonly string buildVersioningServerURL = $"http://{host}";

    /// <summary>Registers "major.minor.patch.build" and returns the version that the service gave it.</summary>
    public async Task<string> NewBuild(string version, string? buildEnv, string? revision, string? branch)
    {
        if (version.Split('.') is not [var major, var minor, var patch, .., var buildNumber])
            throw new ArgumentException($"The version '{version}' does not have four parts.");

        (string Name, string? Value)[] optional = [("buildEnv", buildEnv), ("scmRevision", revision), ("scmBranch", branch)];
        var reply = Accepted(await VersionDatabasePostRequestAsync("/builds/create",
        [
            ("project", projectName), ("majorMinor", $"{major}.{minor}"), ("patchVersion", patch),
            ("buildNumber", buildNumber), ("isMobile", "true"),
            .. optional.Where(field => !string.IsNullOrEmpty(field.Value)),
        ]));
        return string.Join('.', VersionKeys.Select(key => Convert.ToString(reply[key], CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Returns true or throws, never false.
    /// </summary>
    public async Task<bool> SetSuccessful(string version)
    {
        Accepted(await VersionDatabasePostRequestAsync(
            "/builds/setSuccessful", [("project", projectName), ("version", version)]));
        return true;
    }

    /// <summary>Posts the fields as a multipart form and returns the JSON object of the reply.</summary>
    public async Task<IReadOnlyDictionary<string, object?>> VersionDatabasePostRequestAsync(
        string endpoint, IEnumerable<(string Name, string? Value)> reqParams)
    {
        using var http = new HttpClient();
        // Covers the reply's body too, since PostAsync by default completes only when the content
        // has been read.
        using var deadline = new CancellationTokenSource(TimeSpan.FromMilliseconds(5000), time);
        var body = "";
        try
        {
            using var response = await http.PostAsync(buildVersioningServerURL + endpoint, Form(reqParams), deadline.Token);
            // Read before the status check, so that the exception for an error status can carry
            // the service's own explanation.
            body = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync());
            response.EnsureSuccessStatusCode();
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            // An expired deadline arrives as TaskCanceledException and is reported like a failed
            // connection. The body is still empty if no reply came.
            throw new VersioningWebException(failure, body);
        }

        return Json.Deserialize(body) as IReadOnlyDictionary<string, object?>
            ?? throw new FormatException("The versioning server's reply is not a JSON object.");
    }

    // Written by hand: the service expects quoted field names and no content type on the parts.
    private static ByteArrayContent Form(IEnumerable<(string Name, string? Value)> fields)
    {
        // The header names the boundary as it is; in the body each use has two more dashes in
        // front, and the closing one two behind as well.
        var boundary = $"----------{DateTime.Now.Ticks:x}";
        var parts = fields.Select(field =>
            $"--{boundary}\r\nContent-Disposition: form-data; name=\"{field.Name}\"\r\n\r\n{field.Value}\r\n");
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes($"{string.Concat(parts)}--{boundary}--\r\n"));
        content.Headers.Add("Content-Type", $"multipart/form-data; boundary={boundary}");
        return content;
    }

    /// <summary>
    /// A reply can have a good HTTP status and still report failure. A missing "success" converts
    /// to false and so counts as a refusal.
    /// </summary>
    private static IReadOnlyDictionary<string, object?> Accepted(IReadOnlyDictionary<string, object?> reply) =>
        Convert.ToBoolean(reply.GetValueOrDefault("success"), CultureInfo.InvariantCulture)
            ? reply
            : throw new InvalidOperationException($"Versioning server returned error: {reply.GetValueOrDefault("message")}");
}

/// <summary>The service could not be reached, or answered with an error status.</summary>
public sealed class VersioningWebException(Exception cause, string responseBody) : WebException(cause.Message, cause)
{
    public string ResponseBody => responseBody;
}
