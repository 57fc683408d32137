namespace Tarrow.IAP.Sdk;

/// <summary>The social network's payment dialog, which only a browser build has.</summary>
public interface IWebPayments
{
    /// <param name="done">Gets the payment, or "error_code" and "error_message".</param>
    void Pay(string productPage, string action, int quantity, Action<IReadOnlyDictionary<string, object?>> done);
}
