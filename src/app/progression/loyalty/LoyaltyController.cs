namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>The right bar's loyalty panel.</summary>
public sealed class LoyaltyController : Component
{
    /// <summary>Builds the panel in the right bar's hidden <paramref name="panel"/> node, which the bar shows and hides.</summary>
    public static LoyaltyController Create(Node panel) => panel.Add<LoyaltyController>(); // TODO

    public bool inDialog { get; set; }

    public bool shouldClose { get; set; } = true;

    public bool isAnimating { get; private set; }

    public void InitNewUser() { } // TODO

    public void SetCardAvatar(Sprite? avatar) { } // TODO

    public void OnTiersSuccess(WebRequestResult handle, LoyaltyAPI.LoyaltyTiersResponse? response) => // TODO
        Lobby.LobbyManager.Instance.loyaltyTiersResponse = response;
}
