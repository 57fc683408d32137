namespace Tarrow.Ads;

/// <summary>Asks for one ad. Listen before handing it to the provider, which may answer within the call.</summary>
public abstract class AdLoadRequest<TAd>(string placementId, AdLoadInfo? loadInfo)
{
    public event Action<TAd>? OnLoaded;

    public event Action<string>? OnFailedToLoad;

    public string PlacementId { get; } = placementId;

    public AdLoadInfo? LoadInfo { get; internal set; } = loadInfo;

    public void RaiseOnLoaded(TAd ad) => AdEvents.Raise(OnLoaded, () => OnLoaded?.Invoke(ad));

    public void RaiseOnFailedToLoad(string errorMessage) =>
        AdEvents.Raise(OnFailedToLoad, () => OnFailedToLoad?.Invoke(errorMessage));
}
