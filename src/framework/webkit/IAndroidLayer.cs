namespace Tarrow.WebKit;

/// <summary>The way into an Android package's own classes. A desktop offers none.</summary>
public interface IAndroidLayer
{
    object? CallStatic(string className, string method, params object?[] arguments);
}
