using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Store.Vip;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Packs;

/// <summary>One pack of coins on the shelf.</summary>
public sealed class RevisedStorePackController(PackView view, PackInfoController infoController) : Component
{
    public void InitializePackage(StorePackages package)
    {
        var rightBar = LobbyManager.Instance.rightBar;
        var offer = PackOffer.Of(package, rightBar.discountSKUList);

        view.CoinAmountText.Text = Format.Number(offer.Coins);
        view.BuyButton.Text = $"${package.Price}";
        view.LoyaltyPoints.Text = $"+{Format.Number(package.BonusLoyaltyPoints)}";
        view.DiamondChipImage.Active = view.InfoButton.Node.Active = rightBar.loyaltyEnabled;
        view.BonusCoin.Active = offer.IsLoyaltyBonus && !view.IsVIP;
        view.BackgroundSkeleton?.Skin = offer.BackgroundSkin(view.IsBox);

        if (offer.Percent is { } percent)
        {
            var tone = offer.IsLoyaltyBonus ? VipTiers.ToneOf(VipTiers.IndexOf(rightBar.loyaltyTierName)) : Tone.Red;
            view.ShowDiscount(Format.Number(package.CoinsBase), $"+{percent}%", tone);
        }

        if (offer.TagSkin is { } skin)
            view.ShowTag(skin);

        if (package.boosters is [var booster, ..])
        {
            view.BoosterIcon.Node.Active = true;
            if (BoosterKind.Of(booster) is { } kind)
                view.BoosterIcon.Loop(kind.IconClip(isActive: view.IsBox));
        }

        view.InfoButton.Clicked += () => infoController.SpawnBubbleAtPosition(view.InfoButton.Node.WorldPosition, package);
        view.BuyButton.Clicked += () => OnBuyButtonClick(package);
    }

    public void SetButtonInteractable(bool interactable) => view.BuyButton.Interactable = interactable;

    /// <summary>Takes this pack's turn at catching the eye.</summary>
    public void Gleam()
    {
        view.ButtonSkeleton.Play(view.IsBox ? "PlayBTNGlint" : "SmalPlaylBTNGlint");
        view.BorderSheen.Play(view.IsVIP ? "VIPSkuBorderSheen" : view.IsBox ? "BoxSkuBorderSheen" : "LongSkuBorderSheen");
        if (!view.TagSkeleton.Node.Active)
            return;

        view.TagSkeleton.Play("TagBounce").OnComplete(() =>
        {
            view.BackgroundSkeleton?.Play(view.IsBox ? "Glow" : "FeaturedGlow");
            view.BackgroundSkeleton?.Queue(view.IsBox ? "NoGlow" : "FeaturedNoGlow", loop: true);
        });
    }

    private static void OnBuyButtonClick(StorePackages package)
    {
        EventDispatcher.TriggerEvent(new StoreItemClickedEvent(package));
        VantryAnalyticsManager.Instance.DispatchUIActionEvent("sku_click", "click", "-");
    }
}
