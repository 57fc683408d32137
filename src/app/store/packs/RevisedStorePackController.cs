/*
 * Turns one package into what its card shows, and answers the card's two buttons.
 * InitializePackage comes first: it keeps the package that both click handlers pass on, asks
 * PackOffer for the coins, percent and tag, and dresses the view from them. After that the buy
 * button can be switched on and off, and Gleam can run.
 */
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Store.Purchases;
using Corvane.GridloVantry.Store.Vip;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Packs;

/// <summary>One pack of coins on the shelf.</summary>
public sealed class RevisedStorePackController(PackView view, PackInfoController infoController) : Component
{
    private StorePackages? currentPackage;

    public StorePackages? GetCurrentPackage() => currentPackage;

    /// <summary>
    /// Meant to run once for a card, since each call adds click handlers and may add another
    /// discount label.
    /// </summary>
    public void InitializePackage(StorePackages package)
    {
        currentPackage = package;
        var rightBar = LobbyManager.Instance.rightBar;
        var offer = PackOffer.Of(package, rightBar.discountSKUList);

        view.coinAmountText.Text = Format.Number(offer.Coins);
        view.priceAmountText.Text = $"${package.Price}";
        view.loyaltyPoints.Text = $"+{Format.Number(package.BonusLoyaltyPoints)}";
        view.diamondChipImage.Active = view.infoButton.Node.Active = rightBar.loyaltyEnabled;
        view.bonusCoin.Active = offer.isPackageLoyaltyDiscounted && !view.IsVIP;
        SetBGSkin(offer);

        if (offer.Percent is { } percent)
        {
            // A percent comes from a sale or from the loyalty bonus, never both. The bonus wears
            // the colour of the player's tier, and a sale is red.
            var tone = offer.isPackageLoyaltyDiscounted ? VipTiers.ToneOf(VipTiers.IndexOf(rightBar.loyaltyTierName)) : Tone.Red;
            view.ShowDiscount(Format.Number(package.CoinsBase), $"+{percent}%", tone);
        }

        if (offer.TagSkin is { } skin)
            view.ShowTag(skin);

        SetupBoosterInfo(package);

        view.infoButton.Clicked += OnInfoButtonClicked;
        view.buyButton.Clicked += OnBuyButtonClick;
    }

    public void SetButtonInteractable(bool interactable) => view.buyButton.Interactable = interactable;

    /// <summary>Takes this pack's turn at catching the eye.</summary>
    public void Gleam()
    {
        // A card without a tag stops after this. With one, the glow waits for the bounce to end,
        // plays once and gives way to the looping clip without glow; on a VIP card, which has no
        // background rig, only the tag bounces.
        view.Glint();
        if (!view.tagSkeleton.Node.Active)
            return;

        view.tagSkeleton.Play("TagBounce").OnComplete(() =>
        {
            view.backgroundSkeleton?.Play(view.IsBox ? "Glow" : "FeaturedGlow");
            view.backgroundSkeleton?.Queue(view.IsBox ? "NoGlow" : "FeaturedNoGlow", loop: true);
        });
    }

    /// <summary>
    /// On a VIP card the rig is null, so the assignment is skipped and the skin is not even worked
    /// out.
    /// </summary>
    private void SetBGSkin(PackOffer offer) => view.backgroundSkeleton?.Skin = offer.BackgroundSkin(view.IsBox);

    private void SetupBoosterInfo(StorePackages package)
    {
        // The icon shows whenever the package lists a booster, but a clip starts only if
        // BoosterKind recognises the first one.
        view.boosterIcon.Node.Active = package.boosters is { Count: > 0 };
        if (BoosterKind.Of(package.FirstBooster) is { } kind)
            view.boosterIcon.Loop(kind.IconClip(isActive: view.IsBox));
    }

    private void OnInfoButtonClicked() =>
        infoController.SpawnBubbleAtPosition(view.infoButton.Node.WorldPosition, currentPackage!);

    private void OnBuyButtonClick()
    {
        EventDispatcher.TriggerEvent(new StoreItemClickedEvent(currentPackage!));
        VantryAnalyticsManager.Instance.DispatchClick("sku_click");
    }
}
