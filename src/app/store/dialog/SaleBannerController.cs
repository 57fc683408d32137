/*
 * Switches the banner between its sale look and its loyalty look by changing the view's texts and
 * nodes. The ribbon and the sale text are set by separate calls, while SetVIPStuff does its whole
 * change at once.
 */
using Corvane.GridloVantry.Store.Purchases;
using Corvane.GridloVantry.Store.Vip;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Dialog;

/// <summary>The line above the packs: the sale, or else the player's loyalty bonus.</summary>
public sealed class SaleBannerController(SaleBannerView view) : Component
{
    public void SetSaleTextMesh(StorePackages package) => view.saleTextMesh.Text = $"GET {package.SalePercent}% MORE NOW";

    /// <summary>The sale as a multiple rather than a percentage.</summary>
    public void SetSaleText(StorePackages package)
    {
        // 1500 coins on a base of 1000 give 1.50. A base of 0 counts as 1 instead of being divided
        // by.
        var multiple = package.CoinsBase > 0 ? (float)package.Coins / package.CoinsBase : 1;
        view.saleTextMesh.Text = string.Create(Format.DeviceCulture, $"{multiple:F2}x SALE");
    }

    public void SetSaleBanner() => view.bannerImage.Active = true;

    public void SetVIPStuff(int minPercent, int maxPercent, int? tier)
    {
        view.vipTextMesh.Text =
            minPercent == maxPercent ? $"{maxPercent}% BONUS CREDITS" : $"{minPercent}-{maxPercent}% BONUS CREDITS";
        view.vipImage.Skin = VipTiers.SkinOf(tier);
        // The badge row takes the place of the headline, which would otherwise show through it.
        view.saleTextMesh.Node.Active = false;
        view.vipPart.Active = true;
    }
}
