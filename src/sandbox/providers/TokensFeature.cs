using Corvane.Sandbox.Catalogue;

namespace Corvane.Sandbox.Providers;

/// <summary>What the app itself asks of the providers. Here a game's token is the session's extended hash.</summary>
public sealed class TokensFeature : Feature
{
    public override void Map(Routes routes)
    {
        foreach (var provider in (string[])["kestrum", "everi", "playngo"])
            routes.OpenPost($"/{provider}/getToken", Grant);
        routes.OpenPost("/kestrum/spin", AcknowledgeSpin);
    }

    /// <summary>The player that a page was opened for. IWG's addresses put the game's short name before the hash.</summary>
    internal static Player PlayerOf(Call call, Game game)
    {
        var token = call.Body.Text("token");
        var prefix = game.Provider == "IWG" ? game.Name.Split('_', 2)[^1] : "";
        return call.PlayerOfExtendedHash(token.StartsWith(prefix, StringComparison.Ordinal) ? token[prefix.Length..] : token);
    }

    private static object Grant(Call call)
    {
        var hash = call.Body.Text("hash");
        call.PlayerOfExtendedHash(hash);
        GameCatalogue.Get(call.Body.Text("gameId"));
        return new { status = "ok", token = hash };
    }

    // Only a report: the wager was booked when the page asked for its round. It is still read whole, as the app sends it.
    private static object AcknowledgeSpin(Call call)
    {
        call.PlayerOfExtendedHash(call.Body.Text("hash"));
        _ = call.Body.Text("spinType");
        foreach (var count in (string[])["wager", "spinnumber", "numspins"])
            _ = call.Body.Int(count);
        return new { status = "ok" };
    }
}
