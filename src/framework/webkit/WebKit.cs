using Tarrow.Core;
using Tarrow.Development.MCM;

namespace Tarrow.WebKit;

/// <summary>Makes the framework's web views.</summary>
public static class WebKit
{
    public static WebView CreateWebView(int x, int y, int width, int height, WebView.Options options) =>
        Tweaks.GetBool("ExternalWebView", false)
            ? new WebBrowserWebView()
            : new AndroidWebView(
                World.Current.Services.Get<IAndroidLayer>(),
                TarrowManager.Instance.Config.AndroidWebViewClass,
                x, y, width, height);

    /// <summary>The browser build's overload: there the hosting page shows the content.</summary>
    public static WebView CreateWebView(float x, float y, float width, float height, WebView.Options options) =>
        new WebBrowserWebView();
}
