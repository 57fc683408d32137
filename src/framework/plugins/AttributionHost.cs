namespace Tarrow.Plugins;

/// <summary>The attribution SDK's place in the scene. It does not start the SDK until it is told to.</summary>
public sealed class AttributionHost : Component
{
    public bool SendInBackground { get; set; }

    public bool LaunchDeferredDeeplink { get; set; } = true;

    public void StartSdk(AttributionSettings settings) => World.Current.Services.Get<IAttributionSdk>().Start(settings);
}
