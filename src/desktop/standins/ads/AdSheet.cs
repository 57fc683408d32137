using Corvane.GridloVantry.Kit;

namespace Corvane.GridloVantry.Desktop.Standins.Ads;

/// <summary>The placeholder that plays over everything else in place of an ad, until it has counted down or is skipped.</summary>
internal sealed class AdSheet : Component
{
    private const float Width = 1280, Height = 720;

    private readonly Action<bool> ended;
    private readonly Label countdown;

    private AdSheet(Node root, string message, int seconds, Action<bool> ended)
    {
        this.ended = ended;
        var text = TextStyle.Default.Colored(Color.White);
        root.AddFill("Shade", Color.Hex(0x0b0b12)).Blocking().Stretch();

        var screen = root.AddImage("Screen", Surfaces.Band(new(0x1673e6, 0x0a1a5e), 28)).Sized(Width, Height).Masked(28).Node;
        screen.AddRays(1700, Theme.Sky.WithAlpha(0.35f)).At(0, 90);
        screen.AddImage("Picture", "kit/video").Sized(300).At(0, 110).Rocking().PopIn();
        screen.AddLabel("Title", "A SHORT BREAK", Styles.Title.Sized(96)).Sized(1100, 130).At(0, -130);
        screen.AddLabel("Notice", "This is a placeholder. No real ad is shown.", text.Sized(34)).Sized(1100, 50).At(0, -230);
        var played = screen.AddFill("Played", Theme.Gold).Sized(Width, 14).At(0, 7 - Height / 2).Filled(0);
        Tween.Value(root, 0, 1, seconds, share => played.FillAmount = share).With(Ease.Linear);

        countdown = Chip("Clock", 84).At(42 - Width / 2, 430).AddLabel("Countdown", "", text.Sized(42)).Stretch();
        Chip("Skip", 190).At(Width / 2 - 95, 430).AsButton(() => End(wasWatched: false))
            .AddLabel("Text", "Skip", text.Sized(36)).Stretch();
        root.AddLabel("Message", message, text.Sized(36)).Sized(Width, 60).At(0, -425);

        Image Chip(string name, float width) =>
            root.AddImage(name, Surfaces.Box(Surfaces.Round)).Tinted(Color.White.WithAlpha(0.16f)).Sized(width, 84);
    }

    /// <param name="ended">Told whether it was watched to its end.</param>
    public static void Open(string message, int seconds, Action<bool> ended)
    {
        var root = new Node(nameof(AdSheet)) { Persistent = true }.Stretch();
        var sheet = root.Add(new AdSheet(root, message, seconds, ended));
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
