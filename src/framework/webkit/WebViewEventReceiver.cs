namespace Tarrow.WebKit;

/// <summary>Receives the hosting page's resize events in the browser build; anywhere else it removes itself.</summary>
public sealed class WebViewEventReceiver : Component
{
    public void HandleWebGLResizeEvent() { }

    protected override void Start() => Remove();
}
