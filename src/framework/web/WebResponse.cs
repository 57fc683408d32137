namespace Tarrow.Web;

/// <summary>The outcome of a web call made by the framework.</summary>
public class WebResponse
{
    public int ReponseCode { get; set; }

    public Exception? Exception { get; set; }

    public Dictionary<string, string> Headers { get; } = [];

    public string Response { get; set; } = "";

    /// <summary>The body, when it is a JSON object.</summary>
    public Dictionary<string, object?>? ReponseObject { get; set; }

    public bool ErrorOccured => Exception is not null;
}
