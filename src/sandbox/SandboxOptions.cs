namespace Corvane.Sandbox;

/// <summary>How a sandbox is started. The defaults give a throwaway server on a free port.</summary>
public sealed record SandboxOptions
{
    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>Where the players are kept; without a folder they live in memory.</summary>
    public string? DataDirectory { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Decides player ids and every draw of chance.</summary>
    public int Seed { get; init; } = Random.Shared.Next();

    public TimeSpan PingInterval { get; init; } = TimeSpan.FromSeconds(25);

    /// <summary>Told of the sandbox's own bugs: an exception from a route or a tick. Called on any thread.</summary>
    public Action<Exception> OnError { get; init; } = error => Console.Error.WriteLine($"Sandbox: {error}");
}
