using Corvane.Engine.WebViews;

namespace Corvane.GridloVantry.Harness;

/// <summary>A browser whose pages do only what a test tells them, after loading and reporting their game ready.</summary>
public sealed class ScriptedBrowser : IWebBrowser
{
    public List<ScriptedPage> Pages { get; } = [];

    /// <summary>The page opened last.</summary>
    public ScriptedPage Page => Pages is [.., var last] ? last : throw new HarnessException("No page has been opened.");

    public bool IsWarm { get; private set; }

    /// <summary>What each new page does in its first frame.</summary>
    public Action<ScriptedPage> Opening { get; set; } = page =>
    {
        page.Finish();
        page.Say(ScriptedPage.ReadyInEveryDialect);
    };

    public void Warm() => IsWarm = true;

    public IWebPage Open(Uri address, PageSize size, IPageListener listener)
    {
        var page = new ScriptedPage(address, size, listener);
        Pages.Add(page);
        World.Current.Post(() => Opening(page));
        return page;
    }
}
