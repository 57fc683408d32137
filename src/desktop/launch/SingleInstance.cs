using System.Collections.Concurrent;
using System.IO.Pipes;

namespace Corvane.GridloVantry.Desktop.Launch;

/// <summary>
/// Keeps a data folder to one running app. The first start holds a lock file and listens on a pipe that only this user
/// can open; a later start sends its link there and leaves.
/// </summary>
public sealed class SingleInstance : IDisposable
{
    private const PipeOptions Private = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly FileStream claim;
    private readonly NamedPipeServerStream pipe;
    private readonly CancellationTokenSource closing = new();
    private readonly ConcurrentQueue<string> calls = new();

    private SingleInstance(FileStream claim, string dataFolder)
    {
        this.claim = claim;
        var name = $"vantry-{Guid.NewGuid():N}";
        pipe = new NamedPipeServerStream(name, PipeDirection.InOut, 1, PipeTransmissionMode.Byte, Private);
        File.WriteAllText(PipeNameFile(dataFolder), name);
        _ = Task.Run(Listen);
    }

    /// <summary>Claims the folder, or returns null when a running app has it.</summary>
    public static SingleInstance? TryClaim(string dataFolder)
    {
        var lockFile = Path.Combine(dataFolder, "running.lock");
        FileStream claim;
        try
        {
            claim = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            return null;
        }

        return new SingleInstance(claim, dataFolder);
    }

    /// <summary>Calls the running app, with a link or without, and returns once it has taken the call.</summary>
    public static void HandOver(string dataFolder, string? link)
    {
        try
        {
            var name = File.ReadAllText(PipeNameFile(dataFolder));
            using var pipe = new NamedPipeClientStream(".", name, PipeDirection.InOut, Private);
            pipe.Connect(Patience);
            using var writer = new StreamWriter(pipe, leaveOpen: true) { AutoFlush = true };
            writer.WriteLine(Uri.EscapeDataString(link ?? ""));
            if (pipe.ReadByte() < 0)
                throw new EndOfStreamException();
        }
        catch (Exception problem)
            when (problem is IOException or TimeoutException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Another Gridlo Vantry is using '{dataFolder}' and does not answer.", problem);
        }
    }

    /// <summary>Takes the next call from a later start; its link is empty when it had none.</summary>
    public bool TryTakeCall(out string link) => calls.TryDequeue(out link!);

    public void Dispose()
    {
        closing.Cancel();
        pipe.Dispose();
        claim.Dispose();
    }

    private static string PipeNameFile(string dataFolder) => Path.Combine(dataFolder, "running.pipe");

    private async Task Listen()
    {
        while (!closing.IsCancellationRequested)
        {
            await pipe.WaitForConnectionAsync(closing.Token);
            try
            {
                using var reader = new StreamReader(pipe, leaveOpen: true);
                if (await reader.ReadLineAsync(closing.Token) is { } line)
                {
                    calls.Enqueue(Uri.UnescapeDataString(line));
                    pipe.WriteByte(1);
                }
            }
            catch (IOException)
            {
                // The caller hung up; the next one is as welcome.
            }

            pipe.Disconnect();
        }
    }
}
