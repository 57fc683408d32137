namespace Corvane.Engine;

public enum LogKind { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogKind Kind, string Message, Exception? Exception = null)
{
    public override string ToString() => $"[{Kind}] {Exception?.ToString() ?? Message}";
}

/// <summary>The engine console of the current world. Safe from any thread.</summary>
public static class Log
{
    public static void Info(string message) => Write(new(LogKind.Info, message));

    public static void Warning(string message) => Write(new(LogKind.Warning, message));

    public static void Error(string message) => Write(new(LogKind.Error, message));

    public static void Exception(Exception exception) => Write(new(LogKind.Exception, exception.Message, exception));

    /// <summary>Calls out to app code; what it throws is logged and the frame goes on.</summary>
    public static void Guard(Action? callback) => Guard(static call => call?.Invoke(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (World.CurrentOrNull is { } world)
            world.Write(entry);
        else if (entry.Kind != LogKind.Info)
            Console.Error.WriteLine(entry);
    }
}
