namespace Corvane.GridloVantry.Progression.Bonus;

/// <summary>What loyalty adds to the bonus button: the tier's outline, the diamond on the first node, and extra coins.</summary>
internal sealed class SecondaryBonusVIPAnimController
{
    private const float PipScale = 0.42f;

    private static readonly string[] bonusTier = ["Silver", "Gold", "Platinum", "Diamond"];

    private readonly Rig outlineFX;
    private readonly Rig diamondCoin;
    private readonly Label award;

    public SecondaryBonusVIPAnimController(BonusButtonView button)
    {
        outlineFX = button.Outline;
        award = outlineFX.Bone("award").AddLabel("Perk", "", Styles.Amount.Sized(40)).At(30, 0).Sized(230, 60);
        diamondCoin = button.Marks.AddRig("Diamond", "bonus/diamond").Hidden();
    }

    /// <summary>The lower tiers have no outline.</summary>
    public void SetTierOutline(string? tier)
    {
        outlineFX.Node.Active = bonusTier.Contains(tier);
        if (outlineFX.Node.Active)
            outlineFX.Skin = tier;
    }

    public void PlayTierAnim(string tier)
    {
        if (!bonusTier.Contains(tier))
            return;

        SetTierOutline(tier);
        outlineFX.Play("SilverUnlocked");
        outlineFX.Queue("Static", loop: true);
    }

    public void SetDiamondCoinActive(bool shown)
    {
        var arrives = shown && !diamondCoin.Node.Active;
        diamondCoin.Node.Active = shown;
        if (arrives)
            PlayFullDiamondAnim();
    }

    /// <param name="onReveal">Called when the extra coins have popped out.</param>
    public IEnumerator playPopoutAwardAnim(int coins, Action onReveal)
    {
        AudioManager.Instance.PlaySound(AudioId.SFX_LOYALTY_SILVERBONUS);
        award.Text = $"+{Format.Number(coins)}";
        var popOut = outlineFX.Play("BonusAward");
        outlineFX.Queue("Static", loop: true);
        yield return Wait.Seconds(1);
        onReveal();

        // By the clock, because the clip stands still if the tier has no outline to show it on.
        yield return Wait.Seconds(popOut.Duration - 1);
    }

    private void PlayFullDiamondAnim()
    {
        var seconds = diamondCoin.At(0, 0).Scaled(1).Play("DiamondStatusAwarded").Duration;
        diamondCoin.Queue("DiamondStatus", loop: true);
        diamondCoin.Node.ScaleTo(PipScale, seconds).With(Ease.InBack);
        diamondCoin.Node.MoveTo(BonusButtonView.NodeAt(1), seconds).With(Ease.InBack);
    }
}
