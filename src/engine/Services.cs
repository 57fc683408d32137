namespace Corvane.Engine;

/// <summary>What the device offers a world, by interface. The host fills it before the first frame.</summary>
public sealed class Services : IDisposable
{
    private readonly OrderedDictionary<Type, object> byType = [];

    /// <summary>Offers <paramref name="service"/> as <typeparamref name="T"/>, in place of any earlier one.</summary>
    public T Add<T>(T service) where T : class
    {
        byType[typeof(T)] = service;
        return service;
    }

    public T? Find<T>() where T : class => byType.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This device offers no {typeof(T).Name}.");

    /// <summary>Disposes the services, newest first.</summary>
    public void Dispose()
    {
        foreach (var service in byType.Values.OfType<IDisposable>().Distinct().Reverse())
            Log.Guard(service.Dispose);
    }
}
