namespace Corvane.Engine.WebViews;

/// <summary>The device's browser engine, which runs pages off screen.</summary>
public interface IWebBrowser
{
    /// <summary>Gets ready in the background, so that the first page opens sooner. A failure here is silent.</summary>
    void Warm();

    /// <summary>Starts loading a page. It never throws: whatever goes wrong reaches the listener, on a later frame.</summary>
    IWebPage Open(Uri address, PageSize size, IPageListener listener);
}
