namespace Tarrow.WebKit;

/// <summary>Drives a web view of the Android layer through the static methods of one of its classes.</summary>
public sealed class AndroidWebView : WebView
{
    private readonly IAndroidLayer android;
    private readonly string className;
    private object? webViewHandle;

    public AndroidWebView(IAndroidLayer android, string className, int x, int y, int width, int height)
    {
        (this.android, this.className) = (android, className);
        webViewHandle = Call("createWebView", x, y, width, height);
    }

    // An exception that left a finalizer would end the process.
    ~AndroidWebView() => Log.Guard(Destroy);

    /// <summary>The Android layer places its view once, when it makes it.</summary>
    public override void SetFrame(int x, int y, int width, int height) => ValidHandle();

    public override void SetVisibility(bool isVisible) => Call("setVisibility", ValidHandle(), isVisible);

    public override LoadResult LoadUrl(Uri url, string? provider)
    {
        Call("loadUrl", ValidHandle(), url.AbsoluteUri);
        return new();
    }

    public override void ExecuteJS(string script) => Call("executeJS", ValidHandle(), script);

    public override void Destroy()
    {
        if (webViewHandle is not null)
            Call("destroyWebView", webViewHandle);
        webViewHandle = null;
    }

    private object ValidHandle() =>
        webViewHandle ?? throw new InvalidOperationException("Invalid usage of WebView, already destroyed.");

    private object? Call(string method, params object?[] arguments) => android.CallStatic(className, method, arguments);
}
