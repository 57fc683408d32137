namespace Corvane.Engine.WebViews;

/// <summary>Hears from a page, on the main thread, until the page is disposed.</summary>
public interface IPageListener
{
    /// <summary>A document has finished loading in the main frame: the first, or one that the page went on to.</summary>
    void OnPageFinished();

    void OnMessageReceivedFromWebview(WebMessage message);

    /// <summary>The page is of no further use.</summary>
    void OnFailed(PageFailure failure);
}

public enum PageFailure { NoBrowser, NotLoaded, BrowserDied }
