using Corvane.GridloVantry.Desktop;
using Corvane.GridloVantry.Desktop.Launch;
using Corvane.Sandbox;
using Tarrow.Core;

namespace Corvane.GridloVantry.Harness;

/// <summary>
/// The whole app, wired as the real window wires it, on a device and a sandbox of its own. It has run no frame yet when it
/// is made, so the sandbox can be arranged first.
/// </summary>
public sealed class TestApp : Driver
{
    private readonly bool ownsSandbox;

    public TestApp(TestOptions? options = null) : this(new Timeline(options ??= new()), options) { }

    private TestApp(Timeline timeline, TestOptions options) : base(timeline, options)
    {
        ownsSandbox = timeline.Sandbox is null;
        Sandbox = timeline.Sandbox ??=
            SandboxServer.Start(new SandboxOptions { Time = Time, Seed = options.Seed, OnError = RecordError });
        Launch();
    }

    public SandboxServer Sandbox { get; }

    /// <summary>The player whom the sandbox has signed in on this device.</summary>
    public string PlayerId => Sandbox.Accounts.PlayerOn(Device.Facts.UniqueId) ?? throw Failure("Nobody is signed in.");

    /// <summary>Starts the app on another device, which shares this one's sandbox and clock. Both get every frame.</summary>
    public TestApp SecondDevice(TestOptions? options = null) => new(Timeline, options ?? Options);

    /// <summary>Closes the app and starts it again on the same device.</summary>
    public void Restart()
    {
        Quit();
        KillAndRestart();
    }

    /// <summary>Ends the app without its quit sequence and starts it again on the same device.</summary>
    public void KillAndRestart()
    {
        CloseWorld();
        Launch();
    }

    /// <summary>Closes the window. The world gets no more frames, but can still be looked at.</summary>
    public void Quit()
    {
        World.Quit();
        Step();
    }

    private protected override void Release()
    {
        if (ownsSandbox)
            Sandbox.Dispose();
    }

    private void Launch()
    {
        OpenWorld();
        Wiring.AddStandins(World);
        Wiring.Boot(World, Config.LoadBuiltIn().ServedBy(Sandbox));
        Options.Arrange?.Invoke(World);
    }
}
