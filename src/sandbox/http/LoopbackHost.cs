using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Corvane.Sandbox.Http;

/// <summary>The barest web host that serves the routes: no configuration sources, logging or file watchers.</summary>
internal sealed class LoopbackHost : IDisposable
{
    private const int MaxBodyBytes = 256 * 1024;

    private readonly WebApplication app;

    public LoopbackHost(int port, Routes routes, RequestPipeline pipeline)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
            kestrel.Limits.MinRequestBodyDataRate = kestrel.Limits.MinResponseDataRate = null;
        });

        app = builder.Build();
        app.UseWebSockets();
        app.MapGet("/socket.io", pipeline.ServeSocket);
        foreach (var (method, pattern, handler) in routes.All)
            app.MapMethods(pattern, [method], context => pipeline.Serve(context, handler));
        app.MapFallback("{**path}", context => pipeline.Serve(context, _ => throw Refusal.NotFound("No such route")));

        Finish(() => app.StartAsync());
        Address = app.Urls.Single();
    }

    public string Address { get; }

    public void Dispose() => Finish(async () =>
    {
        // Open sockets and held requests would never end by themselves, so there is no period of grace.
        await app.StopAsync(new CancellationToken(canceled: true));
        await app.DisposeAsync();
    });

    /// <summary>Waits for work that is kept clear of the caller's synchronization context and ambient state.</summary>
    private static void Finish(Func<Task> work)
    {
        Task task;
        using (ExecutionContext.SuppressFlow())
            task = Task.Run(work);
        task.GetAwaiter().GetResult();
    }

    /// <summary>The default lifetime would take Ctrl+C and SIGTERM away from the program that the sandbox runs in.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
