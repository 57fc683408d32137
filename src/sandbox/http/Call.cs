using System.Globalization;
using Corvane.Sandbox.Accounts;
using Microsoft.AspNetCore.Http;

namespace Corvane.Sandbox.Http;

/// <summary>One request as a route sees it, with the transaction it runs in.</summary>
public sealed class Call(HttpRequest request, string bodyText, Transaction transaction)
{
    private Fields? body;

    public Transaction Transaction => transaction;

    public Fields Body => body ??= Fields.Parse(bodyText);

    /// <summary>The part of the path that stood for {name} in the route's pattern.</summary>
    public string Segment(string name) => request.RouteValues[name] as string ?? "";

    public string Query(string key) =>
        OptionalQuery(key) is { Length: > 0 } text ? text : throw new Refusal($"\"{key}\" is missing from the query");

    public string OptionalQuery(string key) => request.Query[key].ToString();

    public int QueryInt(string key, int min = int.MinValue) =>
        int.TryParse(Query(key), CultureInfo.InvariantCulture, out var number) && number >= min
            ? number
            : throw new Refusal($"\"{key}\" is not a whole number of at least {min}");

    /// <summary>The player whose extended hash this is, as the providers' token routes are given it; otherwise 401.</summary>
    public Player PlayerOfExtendedHash(string hash) => Sessions.PlayerOfExtendedHash(transaction, hash);

    internal Player SignedInPlayer() => Sessions.PlayerOf(
        transaction,
        HttpMethods.IsGet(request.Method) ? Query("hash") : Body.Text(Body.Has("userHash") ? "userHash" : "hash"));
}
