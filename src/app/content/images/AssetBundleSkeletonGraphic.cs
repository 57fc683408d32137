namespace Corvane.GridloVantry.Content.Images;

/// <summary>Dresses a rig, once, with one of the event's lobby decorations as soon as those are loaded.</summary>
public sealed class AssetBundleSkeletonGraphic : Component
{
    private Action? callback;

    public required Rig skeletonGraphic { get; init; }

    public required AssetBundleManager.AssetKey graphicKey { get; init; }

    public AssetBundleManager.BundleType bundleType { get; init; }

    /// <summary>Runs at the end of the frame in which the rig was dressed.</summary>
    public void SetCallback(Action? onDressed) => callback = onDressed;

    protected override void Start()
    {
        if (!ApplyAssetBundleGraphics())
            this.ListenOnce<EventLobbyAssetsLoadedEvent>(OnEventLobbyAssetsLoaded);
    }

    private void OnEventLobbyAssetsLoaded(EventLobbyAssetsLoadedEvent evt) => ApplyAssetBundleGraphics();

    private bool ApplyAssetBundleGraphics()
    {
        if (AssetBundleManager.Instance.GetBundle(bundleType) is not { } rigs)
            return false;

        skeletonGraphic.Data = rigs[graphicKey];

        // Not a routine of this node, which may be scrolled out of sight and hidden just now.
        RoutineRunner.StartRoutine(CallBackAtFrameEnd());
        return true;
    }

    private IEnumerator CallBackAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        if (!IsDestroyed)
            callback?.Invoke();
    }
}
