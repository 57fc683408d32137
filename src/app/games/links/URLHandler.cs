namespace Corvane.GridloVantry.Games.Links;

/// <summary>Queues deep links and marketing links, and acts on them once the lobby allows it.</summary>
public sealed class URLHandler : SingletonComponent<URLHandler>
{
    public bool isIAMShowing { get; private set; }

    public void SpecializedDeeplinkHandler(Uri uri, string rawQueryString) { } // TODO

    public void HandlePayloadDirect(string? payload) { } // TODO

    public sealed class CampaignJSON
    {
        public string? action, id, src, medium, pid, spid, source;
    }
}
