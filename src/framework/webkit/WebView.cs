namespace Tarrow.WebKit;

/// <summary>The framework's own small web view. Games are not shown through it, but through the engine's.</summary>
public abstract class WebView
{
    public abstract void SetFrame(int x, int y, int width, int height);

    public abstract void SetVisibility(bool isVisible);

    public abstract LoadResult LoadUrl(Uri url, string? provider);

    public abstract void ExecuteJS(string script);

    public abstract void Destroy();

    public sealed class LoadResult
    {
        /// <summary>Neither kind of view learns when a load ends.</summary>
        public bool IsCompleted => false;
    }

    public sealed record Options(Uri? Source = null);
}
