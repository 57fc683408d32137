/*
 * Checks that AndroidWebView turns its operations into static calls on the Android layer. The test
 * class is that layer itself and records each call as text.
 */
using Tarrow.WebKit;

namespace Vantry.Tests.Framework.WebKit;

public sealed class AndroidWebViewTests : IAndroidLayer
{
    private readonly List<string> calls = [];

    [Fact]
    public void Operations_reach_the_android_layer_until_the_view_is_destroyed()
    {
        var view = new AndroidWebView(this, "View", 1, 2, 3, 4);
        // SetFrame leaves no call in the expected list, and neither does the second Destroy;
        // loading after it throws.
        view.SetFrame(5, 6, 7, 8);
        view.LoadUrl(new("https://games.example/a b"), "provider");
        view.SetVisibility(true);
        view.ExecuteJS("go()");
        view.Destroy();
        view.Destroy();

        var refusal = Assert.Throws<InvalidOperationException>(() => view.LoadUrl(new("https://games.example"), null));
        Assert.Equal("Invalid usage of WebView, already destroyed.", refusal.Message);
        Assert.Equal(
            [
                "View.createWebView(1, 2, 3, 4)", "View.loadUrl(handle, https://games.example/a%20b)",
                "View.setVisibility(handle, True)", "View.executeJS(handle, go())", "View.destroyWebView(handle)",
            ],
            calls);
    }

    /// <summary>
    /// The returned value is what the view must pass as first argument in its later calls.
    /// </summary>
    object? IAndroidLayer.CallStatic(string className, string method, params object?[] arguments)
    {
        calls.Add($"{className}.{method}({string.Join(", ", arguments)})");
        return "handle";
    }
}
