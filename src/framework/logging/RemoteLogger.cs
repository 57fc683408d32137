using Corvane.Engine.Devices;
using Tarrow.Analytics;
using Tarrow.Analytics.Adaptors;
using Tarrow.Core;
using Tarrow.Cryptography;
using EngineLog = Corvane.Engine.Log;

namespace Tarrow.Logging;

/// <summary>
/// Spools structured records on disk, enciphered, and sends them to a search server in batches from a background thread.
/// A batch that could not reach the server goes back into the spool. To turn it on, construct one and start it.
/// </summary>
public sealed class RemoteLogger : IDisposable
{
    private readonly AutoResetEvent waitEvent = new(initialState: true);
    private readonly Lock flushing = new();
    private readonly TimeSpan sendInterval;
    private readonly LogSpool spool;
    private readonly SearchServer searchServer;
    private volatile Thread? thread;
    private volatile bool quitFlag;

    public RemoteLogger(InitOptions options)
    {
        options.EncryptionKey ??= InstallationKey.Unless(TarrowManager.Instance.Config.RemoteLogEncryptionKey);
        sendInterval = TimeSpan.FromSeconds(options.SendIntervalSecs);
        spool = new LogSpool(Device.Current.DataFolder, options.EncryptionKey);
        searchServer = SearchServer.Create(options.EndPoint);
        searchServer.SetOption(ElasticSearchAdaptor.Option.PREFIX, options.IndexPrefix);
    }

    public void Start()
    {
        if (thread is not null)
            return;

        quitFlag = false;
        thread = new Thread(LoggerThread) { Name = nameof(RemoteLogger), IsBackground = true };
        thread.Start();
    }

    public void Stop()
    {
        // The flag comes first: woken before it was set, the thread would go back to sleep for a whole interval.
        quitFlag = true;
        waitEvent.Set();
        thread?.Join();
        thread = null;
    }

    /// <summary>Adds a record to the spool, from any thread.</summary>
    public void Log(IDictionary<string, object?> data)
    {
        if (thread is null)
            EngineLog.Error("Tried to call Log(), but RemoteLogger is not running. Be sure to call Start() first.");
        spool.Append([data]);
    }

    /// <summary>Hands the spool to the sender and returns without waiting for the answer.</summary>
    public void Flush()
    {
        lock (flushing)
        {
            if (spool.TakeBatch() is not { } batch)
                return;

            searchServer.CreateIndices(batch, response =>
            {
                if (IsNetworkDown(response.Exception))
                    spool.Append(batch);
            });
        }
    }

    /// <summary>Stops, and waits until the batches under way have been answered or spooled again.</summary>
    public void Dispose()
    {
        Stop();
        searchServer.Dispose();
    }

    private void LoggerThread()
    {
        while (!quitFlag)
        {
            waitEvent.WaitOne(sendInterval);
            try
            {
                Flush();
            }
            catch (Exception e)
            {
                EngineLog.Error($"Unhandled exception on the remote logger thread: {e.Message}");
            }
        }
    }

    private static bool IsNetworkDown(Exception? failure) => failure
        is HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError or HttpRequestError.ConnectionError }
        or TaskCanceledException { InnerException: TimeoutException };

    public sealed class InitOptions
    {
        /// <summary>The search server's base address.</summary>
        public required string EndPoint { get; init; }

        public int SendIntervalSecs { get; init; } = 60;

        /// <summary>The 32-byte key of the spool; when absent, the configured one is put here.</summary>
        public byte[]? EncryptionKey { get; set; }

        /// <summary>What the names of the daily indices begin with.</summary>
        public string? IndexPrefix { get; init; }
    }
}
