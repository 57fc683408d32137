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

        view.CoinAmount.Text = Format.Number(offer.Coins);
        view.BuyButton.Text = $"${package.Price}";
        view.LoyaltyPoints.Text = $"+{Format.Number(package.BonusLoyaltyPoints)}";
        view.LoyaltyChip.Active = view.InfoButton.Node.Active = rightBar.loyaltyEnabled;
        view.BonusCoin.Active = offer.IsLoyaltyBonus && !view.IsVIP;
        view.Background?.Skin = offer.BackgroundSkin(view.IsBox);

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
        view.BuyButton.Clicked += () =>
        {
            EventDispatcher.TriggerEvent(new StoreItemClickedEvent(package));
            VantryAnalyticsManager.Instance.DispatchUIActionEvent("sku_click", "click", "-");
        };
    }

    public void SetButtonInteractable(bool interactable) => view.BuyButton.Interactable = interactable;

    /// <summary>Takes this pack's turn at catching the eye.</summary>
    public void Gleam()
    {
        view.ButtonGlint.Play(view.IsBox ? "PlayBTNGlint" : "SmalPlaylBTNGlint");
        view.BorderSheen.Play(view.IsVIP ? "VIPSkuBorderSheen" : view.IsBox ? "BoxSkuBorderSheen" : "LongSkuBorderSheen");
        if (!view.Tag.Node.Active)
            return;

        view.Tag.Play("TagBounce").OnComplete(() =>
        {
            view.Background?.Play(view.IsBox ? "Glow" : "FeaturedGlow");
            view.Background?.Queue(view.IsBox ? "NoGlow" : "FeaturedNoGlow", loop: true);
        });
    }
}
