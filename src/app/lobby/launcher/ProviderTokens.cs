namespace Corvane.GridloVantry.Lobby.Launcher;

/// <summary>Asks the game server for the token without which some providers open no game.</summary>
internal static class ProviderTokens
{
    /// <summary>A provider that needs none is granted at once. An answer without a token counts as a refusal.</summary>
    public static void Request(CoreGameInfo.Games game, Action<string?> granted, Action refused)
    {
        var (server, hash) = (App.Instance.GameService, App.Instance.AuthHashExt);
        switch (game.Provider)
        {
            case ProviderUrls.PLAY_N_GO:
                server.playNGoToken.PlayNGoGetToken(hash, game.machineID, (_, reply) => Answer(reply?.token), Fail);
                break;
            case "Everi":
                server.everiToken.EveriGetToken(hash, game.Name, (_, reply) => Answer(reply?.token), Fail);
                break;
            case "KSV":
                server.Kestrum.GetToken(GetKestrumToken(), (_, reply) => Answer(reply?.Token), Fail);
                break;
            case "IWG":
                // The request opens the provider's session; the address does without the token.
                server.Kestrum.GetToken(GetKestrumToken(), (_, _) => granted(null), Fail);
                break;
            default:
                granted(null);
                break;
        }

        KestrumAPI.TokenRequest GetKestrumToken() => new() { Hash = hash, GameId = InceptionData.Of(game).ExternalId };

        void Answer(string? token)
        {
            if (string.IsNullOrEmpty(token))
                refused();
            else
                granted(token);
        }

        void Fail(WebRequestResult handle, string error) => refused();
    }
}
