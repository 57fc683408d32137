namespace Tarrow.Core;

public delegate void ElapsedEventHandler(object? sender, ElapsedEventArgs e);

/// <summary>Says when a <see cref="Timer"/> fired.</summary>
public sealed class ElapsedEventArgs(DateTime signalTime) : EventArgs
{
    public DateTime SignalTime { get; } = signalTime;
}
