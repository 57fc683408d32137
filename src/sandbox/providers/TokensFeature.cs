using Corvane.Sandbox.Catalogue;

namespace Corvane.Sandbox.Providers;

/// <summary>The tokens with which some providers' games are opened. Here a token is the session's extended hash.</summary>
public sealed class TokensFeature : Feature
{
    public override void Map(Routes routes)
    {
        foreach (var provider in (string[])["kestrum", "everi", "playngo"])
            routes.OpenPost($"/{provider}/getToken", Grant);
    }

    private static object Grant(Call call)
    {
        var hash = call.Body.Text("hash");
        call.PlayerOfExtendedHash(hash);
        GameCatalogue.Get(call.Body.Text("gameId"));
        return new { status = "ok", token = hash };
    }
}
