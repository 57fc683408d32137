namespace Corvane.GridloVantry.Kit;

/// <summary>What tells the player an amount or a state.</summary>
public static class Readouts
{
    extension(IPlaceable parent)
    {
        /// <summary>A glossy tag, such as "NEW", as wide as its text.</summary>
        public Pill AddPill(string name, string text, Tone tone, float height = 50) =>
            Controls.Attach(parent, name, node => new Pill(node, text, tone, height));

        /// <summary>The tilted red starburst, with a word or a number on it.</summary>
        public Node AddBurst(string name, string text, float size = 104)
        {
            var burst = parent.AddImage(name, "kit/burst").Sized(size).Rotated(-12).Node;
            var style = Styles.On(Tone.Red, Math.Max(22, size * 0.26f)) with { LineHeight = 1 };
            burst.AddLabel("Text", text, style).Stretch(size * 0.13f);
            return burst;
        }

        public ProgressBar AddProgressBar(string name, Tone tone, float width, float height = 48) =>
            Controls.Attach(parent, name, node => new ProgressBar(node.Sized(width, height), tone));

        /// <summary>A coin and an amount in gold, centred as one.</summary>
        public CoinAmount AddCoinAmount(string name, long coins = 0, float size = 56) =>
            Controls.Attach(parent, name, node => new CoinAmount(node, coins, size));

        /// <summary>A dot for each page of something, the current one lit.</summary>
        public PageDots AddPageDots(string name, int count) => Controls.Attach(parent, name, node => new PageDots(node, count));

        /// <summary>Turns clockwise once a second for as long as it shows.</summary>
        public Image AddSpinner(string name = "Spinner", float size = 120) =>
            parent.AddImage(name, "kit/spinner").Sized(size).Spinning(1);

        /// <summary>What the player waits on: a coin in a ring of turning lights.</summary>
        public Node AddBusyCoin(string name, float glow)
        {
            var busy = parent.Node.Child(name);
            busy.AddGlow(glow, Theme.Violet);
            busy.AddSpinner(size: 220);
            busy.AddImage("Coin", "kit/coin").Wide(104).Pulsing(0.08f, 1);
            return busy;
        }

        /// <summary>
        /// The time left, as a gold ring on a dim disc that empties clockwise at an even pace over <paramref name="seconds"/>,
        /// with the count over it.
        /// </summary>
        public (Node Ring, Label Count) AddTimeRing(string name, float size, float seconds)
        {
            const float Width = 12;
            var ring = parent.AddImage(name, Surfaces.Box(Surfaces.Round)).Tinted(Theme.Night.WithAlpha(0.6f)).Sized(size).Node;
            ring.AddImage("Track", Surfaces.Rim(new(0xffffff, 0xffffff), Surfaces.Round, Width)).Tinted(Color.White.WithAlpha(0.2f))
                .Stretch();
            var remaining = ring.AddImage("Remaining", Surfaces.Rim(Theme.GoldTrim, Surfaces.Round, Width)).Stretch()
                .Filled(1, FillDirection.Clockwise);
            var count = ring.AddLabel("Countdown", "", Styles.Heading.Sized(56)).Stretch();
            Tween.Value(ring, 1, 0, seconds, left => remaining.FillAmount = left).With(Ease.Linear);
            return (ring, count);
        }
    }
}
