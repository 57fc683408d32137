using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantry.Tests.Framework.Logging;

/// <summary>A search server that the test's own thread plays. Until <see cref="Open"/> it refuses connections.</summary>
internal sealed class LoopbackIndex : IDisposable
{
    // No bound on speed: it turns a hang into a failure.
    private static readonly TimeSpan GivenUpAfter = TimeSpan.FromSeconds(90);

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public LoopbackIndex() => socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));

    public string Address => $"http://{socket.LocalEndPoint}";

    public void Open() => socket.Listen();

    /// <summary>Takes the next bulk request, answers it, and returns the lines of its body.</summary>
    public string[] Serve(int status = 200, string answer = "{}")
    {
        Assert.True(socket.Poll(GivenUpAfter, SelectMode.SelectRead), "No request came.");
        using var stream = new NetworkStream(socket.Accept(), ownsSocket: true);
        using var reader = new StreamReader(stream);
        Assert.Equal("POST /_bulk HTTP/1.1", reader.ReadLine());

        var headers = new Dictionary<string, string>();
        while (reader.ReadLine()!.Split(": ") is [var name, var value])
            headers[name] = value;
        Assert.DoesNotContain("Content-Type", headers);

        var body = new char[int.Parse(headers["Content-Length"])];
        reader.ReadBlock(body);
        stream.Write(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status} -\r\nConnection: close\r\nContent-Length: {answer.Length}\r\n\r\n{answer}"));
        return new string(body).Split('\n')[..^1];
    }

    public void Dispose() => socket.Dispose();
}
