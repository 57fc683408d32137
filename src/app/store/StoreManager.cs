namespace Corvane.GridloVantry.Store;

/// <summary>The one way to open the store.</summary>
public sealed class StoreManager : SingletonComponent<StoreManager>
{
    public string StoreName => AppInfo.IsAmazonPlatform ? "Amz" : "Android";

    public void OpenStore(StoreDialogData data) { } // TODO
}
