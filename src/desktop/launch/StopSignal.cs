using System.Runtime.InteropServices;

namespace Corvane.GridloVantry.Desktop.Launch;

/// <summary>Turns Ctrl+C and a request to terminate into an orderly end. A second one ends the process at once.</summary>
internal sealed class StopSignal : IDisposable
{
    private readonly TaskCompletionSource raised = new();
    private readonly PosixSignalRegistration[] registrations;

    public StopSignal() => registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Raise),
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Raise),
    ];

    public bool IsRaised => raised.Task.IsCompleted;

    public void Wait() => raised.Task.Wait();

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private void Raise(PosixSignalContext signal) => signal.Cancel = raised.TrySetResult();
}
