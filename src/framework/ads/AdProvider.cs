using Tarrow.Core;

namespace Tarrow.Ads;

/// <summary>The app's handle on an ad mediation service.</summary>
public class AdProvider
{
    public event Action<string>? OnSDKInitialized { add { } remove { } } // TODO

    public event Action<string, string>? OnSDKInitializeFailed { add { } remove { } } // TODO

    public static AdProvider Create(Config config, string provider) => new(); // TODO
}
