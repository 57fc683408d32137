namespace Tarrow.WebKit;

/// <summary>The browser build's view, which has nothing to do: the hosting page shows the content.</summary>
public sealed class WebBrowserWebView : WebView
{
    public override void SetFrame(int x, int y, int width, int height) { }

    public void OffsetFrame(int x, int y) { }

    public override void SetVisibility(bool isVisible) { }

    public override LoadResult LoadUrl(Uri url, string? provider) => new();

    public override void ExecuteJS(string script) { }

    public override void Destroy() { }
}
