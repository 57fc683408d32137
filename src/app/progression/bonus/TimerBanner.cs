/*
 * Drives one animated banner in three guises: a clock with the running time, a lock with a hint,
 * or a reward text without an icon. Each goes through Open, which resets icons, words and style,
 * so nothing is left over from the last use. The two coroutines close the banner themselves. After
 * OpenOnReward it stays down until Close is run, with HideText and ShowCoin for the steps between.
 */
namespace Corvane.GridloVantry.Progression.Bonus;

/// <summary>The banner that drops from the bonus button with the time left, the way to unlock it, or the reward.</summary>
internal sealed class TimerBanner
{
    private const float BANNER_TIME = 3;

    private readonly Rig timerBannerAnimator;
    private readonly Rig lockAnimator;
    private readonly Node clock;
    private readonly Label text;
    private readonly Node animatedBannerCoin;
    private readonly Label collectAnimText;

    public TimerBanner(Node root)
    {
        timerBannerAnimator = root.AddRig("Banner", "bonus/banner").At(6, -54).Hidden();
        var sheet = timerBannerAnimator.Bone("sheet").AddPlaque("Sheet", 350, 116, radius: 28, Theme.GoldTrim).At(0, -62);
        clock = sheet.AddImage("Clock", "kit/clock").Sized(68).At(-118, 0).Rocking(8, 1).Node;
        lockAnimator = sheet.AddRig("Lock", "bonus/lock").At(-118, 0);
        text = sheet.AddLabel("Text", "", Styles.Caption);

        animatedBannerCoin = timerBannerAnimator.AddImage("Coin", "kit/coin").Sized(124).At(0, -176).Node;
        collectAnimText = animatedBannerCoin.AddLabel("Amount", "", Styles.Heading).Sized(260, 70);
    }

    /// <summary>The amount on the big coin.</summary>
    public double Coins { set => collectAnimText.Text = Format.Number((int)value); }

    public IEnumerator TimerBannerTimer(Func<TimeSpan> timeLeft)
    {
        Open("", Styles.Heading, icon: clock);
        // Ends after three seconds of summed frame time or once no time is left; with none left at
        // the start, the banner closes again at once.
        for (var shown = 0f; shown < BANNER_TIME && timeLeft() > TimeSpan.Zero; shown += Clock.DeltaTime)
        {
            text.Text = timeLeft().ToString(@"hh\:mm\:ss");
            yield return null;
        }

        yield return Close();
    }

    public IEnumerator BannerWithoutTimer(string hint)
    {
        Open(hint, Styles.Heading.Sized(30) with { Wrap = true }, icon: lockAnimator.Node);
        lockAnimator.Play("Rattle");
        yield return Wait.Seconds(BANNER_TIME);
        lockAnimator.Play("Exit");
        yield return Close();
    }

    public void OpenOnReward(string reward) => Open(reward, Styles.Amount.Sized(32), icon: null);

    public void HideText() => text.Hidden();

    /// <summary>
    /// Empties the amount, so Coins has to be set after this call for a number to show.
    /// </summary>
    public void ShowCoin()
    {
        (animatedBannerCoin.Active, collectAnimText.Text) = (true, "");
        animatedBannerCoin.PopIn().ThrowCoins(16);
    }

    public IEnumerator Close()
    {
        animatedBannerCoin.Hidden();
        timerBannerAnimator.Play("Close");
        yield return timerBannerAnimator.Queue("BannerCloseComplete");
        timerBannerAnimator.Hidden();
    }

    private void Open(string words, TextStyle style, Node? icon)
    {
        clock.Active = lockAnimator.Node.Active = animatedBannerCoin.Active = false;
        // Comes after all three are switched off, so one icon shows at most, and null leaves none.
        icon?.Active = true;
        (text.Text, text.Style, text.Node.Active) = (words, style, true);
        // The clock is 68 wide and centred at -118 on a sheet of 350, so it ends 91 from the left
        // edge; 96 clears it.
        text.Stretch(icon is null ? 18 : 96, 8, 18, 8);
        timerBannerAnimator.Node.Active = true;
        timerBannerAnimator.Play("Open");
    }
}
