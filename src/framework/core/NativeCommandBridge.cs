/*
 * Keeps the handlers of each command name in order of registration and calls them with the
 * arguments of an incoming JSON command. TarrowManager forwards to it, wrapping each callback in a
 * listener record.
 */
using Tarrow.Logging;
using Tarrow.Web;
using Listener = Tarrow.Core.TarrowManager.NativeToAppCommandListener;

namespace Tarrow.Core;

/// <summary>Routes the native layer's commands, <c>{"cmd": name, "args": [...]}</c>, to the handlers of their names.</summary>
internal sealed class NativeCommandBridge
{
    private readonly Dictionary<string, List<Listener>> nativeToAppCommandListeners = [];

    public void Register(string commandName, Listener listener)
    {
        nativeToAppCommandListeners.TryAdd(commandName, []);
        nativeToAppCommandListeners[commandName].Add(listener);
    }

    /// <summary>
    /// Listeners are records, so a newly built one matches the registered one when their delegates
    /// are equal.
    /// </summary>
    public void Unregister(string commandName, Listener listener) =>
        nativeToAppCommandListeners.GetValueOrDefault(commandName)?.Remove(listener);

    public void Execute(string command)
    {
        // The try spans the loop too: a handler that throws keeps the later ones from running.
        try
        {
            var fields = Json.Deserialize(command) as Dictionary<string, object?>
                ?? throw new FormatException("A native command must be a JSON object.");
            var name = (string)fields["cmd"]!;
            // The key must be present, though its value may be null.
            var args = (List<object?>?)fields["args"];

            // A copy, so that a handler may unregister itself.
            foreach (var entry in nativeToAppCommandListeners.GetValueOrDefault(name)?.ToArray() ?? [])
                entry.Listener(args);
        }
        catch (Exception e)
        {
            TarrowLogger.Exception(e);
        }
    }
}
