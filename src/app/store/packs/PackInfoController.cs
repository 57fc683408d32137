using Corvane.GridloVantry.Store.Purchases;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Packs;

/// <summary>The bubble that tells what comes with a pack. A press anywhere closes it.</summary>
public sealed class PackInfoController(PackInfoView view) : Component
{
    private const float GrowSeconds = 0.1f;

    public static string GetBoostAnimName(StorePackages package) =>
        BoosterKind.Of(package.FirstBooster)?.IconClip(isActive: false) ?? "";

    /// <param name="position">In screen pixels. The bubble opens from there towards the middle of the screen.</param>
    public void SpawnBubbleAtPosition(Vector2 position, StorePackages package)
    {
        view.Layer.Active = true;
        view.Point(position, leftwards: position.X > World.Screen.Width / 2, upwards: position.Y < World.Screen.Height / 2);
        view.Catcher.RemoveAllListeners();
        view.Bubble.Scaled(0).ScaleTo(1, GrowSeconds).Then(() =>
        {
            var booster = package.FirstBooster;
            var icon = view.ShowPanels(
                $"{package.BonusLoyaltyPoints} VIP Points Awarded",
                booster is null ? null : BoosterTexts.GetBoostText(booster));
            if (GetBoostAnimName(package) is { Length: > 0 } clip)
                icon?.Play(clip).Freeze();
            view.Catcher.Clicked += OnScrimClicked;
        });
    }

    public void OnScrimClicked()
    {
        view.HidePanels();
        view.Catcher.RemoveAllListeners();
        view.Bubble.ScaleTo(0, GrowSeconds).Then(() => view.Layer.Active = false);
    }
}
