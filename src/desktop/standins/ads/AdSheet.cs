using Corvane.GridloVantry.Kit;

namespace Corvane.GridloVantry.Desktop.Standins.Ads;

/// <summary>
/// The placeholder that plays over everything else in place of an ad, until it has counted down or is skipped. It is framed
/// as a network's full-screen ad is, with its time on a ring and its reward at the foot, and says that it is no real ad.
/// </summary>
internal sealed class AdSheet : Component
{
    public const string Notice = "This is a placeholder. No real ad is shown.";

    private const float Width = 1160, Height = 600, Ring = 136;

    private readonly Action<bool> ended;
    private readonly Label countdown;

    private AdSheet(Node root, string message, long reward, int seconds, Action<bool> ended)
    {
        this.ended = ended;
        root.AddBackdrop().Blocking();
        root.AddRays(2600, Theme.Violet.WithAlpha(0.22f)).At(0, 30);

        var screen = root.AddCard("Screen", Width, Height, Tint.Blue).At(0, 30);
        screen.AddSparkles(Width - 120, Height - 160);
        screen.AddImage("Picture", "kit/video").Sized(300).At(0, 100).Rocking().PopIn();
        screen.AddLabel("Title", "A SHORT BREAK", Styles.Title.Sized(96)).Sized(1080, 130).At(0, -118);
        screen.AddLabel("Notice", Notice, Styles.Caption.Sized(34)).Sized(1080, 50).At(0, -222);

        // The time left, as a gold ring that empties, in the top corner as ad players keep it.
        (var clock, countdown) = root.AddTimeRing("Clock", Ring, seconds);
        clock.Anchored(Anchor.TopLeft).At(Ring / 2 + 40, -Ring / 2 - 36);

        root.AddButton("Skip", "Skip", Tone.Dim, () => End(wasWatched: false)).Sized(230, 96)
            .Anchored(Anchor.TopRight).At(-155, -84);

        var foot = root.AddColumn("Foot", 6).At(0, 30 - Height / 2 - 110).AutoSized();
        if (reward > 0)
            foot.AddCoinAmount("Reward", reward, 64);
        foot.AddLabel("Message", message, Styles.Heading.Sized(38)).AutoSized();
    }

    /// <param name="reward">The coins that watching to the end earns, or 0 for an ad that pays nothing.</param>
    /// <param name="ended">Told whether it was watched to its end.</param>
    public static void Open(string message, long reward, int seconds, Action<bool> ended)
    {
        var root = new Node(nameof(AdSheet)) { Persistent = true }.Stretch();
        var sheet = root.Add(new AdSheet(root, message, reward, seconds, ended));
        root.Add(new KeyboardHold());
        sheet.StartRoutine(sheet.CountDown(seconds));
    }

    private IEnumerator CountDown(int seconds)
    {
        for (var left = seconds; left > 0; left--)
        {
            countdown.Text = $"{left}";
            yield return Wait.Seconds(1);
        }
        End(wasWatched: true);
    }

    private void End(bool wasWatched)
    {
        if (!Node.Active)
            return;

        Node.Hidden().Destroy();
        ended(wasWatched);
    }
}
