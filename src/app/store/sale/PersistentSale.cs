using System.Globalization;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Sale;

/// <summary>The player's standing offer, fetched anew at every sign-in.</summary>
public sealed class PersistentSale(PersistentSaleView view) : Component
{
    private string? activeSaleSku;

    /// <summary>Builds the panel, which is as big as one of the lobby's tall tiles.</summary>
    public static PersistentSale Create(Node parent)
    {
        var node = parent.Child(nameof(PersistentSale));
        return node.Add(new PersistentSale(new PersistentSaleView(node)));
    }

    public void LoadPersistentSale() => App.Instance.GameService.Store.PersistentSale(
        StoreManager.Instance.OffersRequest, (_, offer) => Show(offer), (_, _) => Show(null));

    public void BuyButtonClicked(string? sku) =>
        EventDispatcher.TriggerEvent(new PersistentSaleClickedEvent(PurchaseManager.Instance.GetPackageFromSKU(sku)));

    protected override void Awake()
    {
        this.Listen<AuthenticateCompleteEvent>(LoadPersistentSale);
        view.buyButton.Clicked += () => BuyButtonClicked(activeSaleSku);

        // A panel that is first shown after the sign-in has missed its announcement.
        if (App.Instance?.UserInfo is not null)
            LoadPersistentSale();
    }

    private static string Dollars(float price) => string.Create(CultureInfo.InvariantCulture, $"${price}");

    private void Show(PersistentSaleResponse? offer)
    {
        view.ShowsOffer = offer?.Id is not null;
        if (offer?.Id is null)
            return;

        view.Dress(offer.Template, offer.Title);
        view.coinAmountText.Text = Format.Number(offer.Coins);
        view.oldPriceText.Text = Dollars(offer.OriginalPrice);
        view.newPriceText.Text = Dollars(offer.Price);
        activeSaleSku = offer.Sku;
    }
}
