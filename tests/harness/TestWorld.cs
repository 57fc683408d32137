using Corvane.GridloVantry.Desktop;
using Corvane.Sandbox;

namespace Corvane.GridloVantry.Harness;

/// <summary>An empty world on a device with its stand-ins, but no app or server: for tests of views and the engine.</summary>
public sealed class TestWorld : Driver
{
    public TestWorld(TestOptions? options = null) : base(new Timeline(options ??= new()), options) => Open();

    /// <summary>Replaces the world with an empty one that finds the same preferences and files.</summary>
    public void Restart()
    {
        CloseWorld();
        Open();
    }

    /// <summary>Adds a sandbox on the test's clock, for code that talks to a server but needs no app around it.</summary>
    public SandboxServer StartSandbox() =>
        Timeline.Sandbox ??= SandboxServer.Start(new SandboxOptions { Time = Time, Seed = Options.Seed, OnError = RecordError });

    private protected override void Release() => Timeline.Sandbox?.Dispose();

    private void Open()
    {
        OpenWorld();
        Wiring.AddStandins(World);
        Options.Arrange?.Invoke(World);
    }
}
