namespace Tarrow.Plugins.Hollin;

/// <summary>The publisher plug-in's class in the Android layer. Only a device that counts as Android offers it.</summary>
public interface IHollinNativeClass
{
    object? CallStatic(string method, params object?[] arguments);
}
