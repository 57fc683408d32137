namespace Corvane.GridloVantry.Session.Connection;

/// <summary>The white notice that hangs under the top bar while the connection is being restored.</summary>
internal static class ReconnectingBanner
{
    public static Node Build(Node parent)
    {
        var whiteBG = Surfaces.Plaque(48, Theme.GoldTrim, new Gradient(Color.White, Theme.Mist));
        var banner = parent.AddImage("ReconnectingBanner", whiteBG).Anchored(Anchor.Top).At(0, -200).Sized(640, 120).Hidden();
        banner.AddImage("Plug", "dialogs/unplugged").Wide(100).At(-230, 0);
        banner.AddLabel("Text", "RECONNECTING...", Styles.Heading.Sized(46).Shaded(Color.White, Theme.Pink))
            .At(60, 0).Sized(440, 80);
        return banner.Node;
    }
}
