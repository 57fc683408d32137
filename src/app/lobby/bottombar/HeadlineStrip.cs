namespace Corvane.GridloVantry.Lobby.BottomBar;

/// <summary>
/// The ticker's headlines in a line behind its window. A pass ends when the last has reached the left edge, and that one then
/// leads the next pass. Each takes at least the window's width, which is why the change cannot be seen.
/// </summary>
public sealed class HeadlineStrip(Node slot)
{
    private const float Lead = 20, Gap = 120;

    private static readonly TextStyle TickerTextTemplate = Styles.Body.Sized(28).Left with { Wrap = false };

    private readonly Node layoutGroup = slot.Child("Window").Stretch(16, 0, 16, 0).Masked();
    private readonly List<Label> tickers = [];
    private float scrolled;

    public void Show(IReadOnlyList<(string Text, Action? Tapped)> headlines)
    {
        layoutGroup.DestroyChildren();
        tickers.Clear();

        // A lone headline has to follow itself.
        foreach (var (text, tapped) in headlines is [var only] ? [only, only] : headlines)
        {
            var style = tapped is null ? TickerTextTemplate : TickerTextTemplate.Colored(Theme.Gold);
            var label = layoutGroup.AddLabel("Headline", text, style).AutoSized(Axes.Horizontal);
            label.Anchored(Anchor.Left, Anchor.Left).Sized(label.Node.Size.X, layoutGroup.Rect.Height);
            if (tapped is not null)
                label.AsButton(tapped);
            tickers.Add(label);
        }

        scrolled = 0;
        Scroll(0);
    }

    public void Scroll(float distance)
    {
        if (tickers is not [.., var last])
            return;

        scrolled += distance;
        Place();
        if (last.Node.X >= Lead)
            return;

        scrolled = Lead - last.Node.X;
        tickers.Remove(last);
        tickers.Insert(0, last);
        Place();
    }

    private void Place()
    {
        var x = Lead - scrolled;
        foreach (var headline in tickers)
        {
            headline.Node.X = x;
            x += Math.Max(layoutGroup.Rect.Width, headline.Node.Size.X + Gap);
        }
    }
}
