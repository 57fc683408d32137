using EngineLog = Corvane.Engine.Log;

namespace Tarrow.Logging;

/// <summary>
/// The engine console with composite formatting. A message without parameters is written as it stands, braces included.
/// Where a node is given as the context, the line begins with its name.
/// </summary>
public static class TarrowLogger
{
    /// <summary>An information line. Channels are not told apart on the console.</summary>
    public static void Log(string channel, string message, params object?[] parameters) => Info(message, parameters);

    public static void Log(Node context, string channel, string message, params object?[] parameters) =>
        Info(context, message, parameters);

    public static void Info(string message, params object?[] parameters) => EngineLog.Info(Format(message, parameters));

    public static void Info(Node context, string message, params object?[] parameters) =>
        EngineLog.Info(Format(context, message, parameters));

    public static void Warning(string message, params object?[] parameters) => EngineLog.Warning(Format(message, parameters));

    public static void Warning(Node context, string message, params object?[] parameters) =>
        EngineLog.Warning(Format(context, message, parameters));

    public static void Error(string message, params object?[] parameters) => EngineLog.Error(Format(message, parameters));

    public static void Error(Node context, string message, params object?[] parameters) =>
        EngineLog.Error(Format(context, message, parameters));

    public static void Exception(Exception exception) => EngineLog.Exception(exception);

    public static void Exception(Node context, Exception exception) => EngineLog.Exception(exception);

    /// <summary>Assertions are off in this build.</summary>
    public static void Assert(bool condition, string message, params object?[] parameters) { }

    public static void Assert(Node context, bool condition, string message, params object?[] parameters) { }

    /// <summary>A reminder that is silent until its date and throws from then on.</summary>
    public static void FixMe(DateTime expire, string message, params object?[] parameters)
    {
        if (Clock.Now >= expire)
            throw new InvalidProgramException($"FIXME: {message} (This FIXME expired on {expire}, you must fix this to proceed.");
    }

    public static void FixMe(Node context, DateTime expire, string message, params object?[] parameters) =>
        FixMe(expire, message);

    private static string Format(Node context, string message, object?[] parameters) =>
        $"{context}: {Format(message, parameters)}";

    private static string Format(string message, object?[] parameters) =>
        parameters is { Length: > 0 } ? string.Format(message, parameters) : message;
}
