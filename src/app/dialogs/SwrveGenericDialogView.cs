namespace Corvane.GridloVantry.Dialogs;

/// <summary>A letter beside a message or, when there is something to collect, a gift and what is in it.</summary>
public sealed class SwrveGenericDialogView : MessageView
{
    private readonly Image picture;
    private readonly GlossButton ok;

    // No close button: only the action button releases the coin counter.
    public SwrveGenericDialogView(Node root) : base(root, title: "", 420, Tint.Violet)
    {
        picture = Card.AddImage("Picture", "dialogs/letter").Wide(360).Bobbing();
        Card.AddSparkles(360, 380);

        ok = AddAction("Ok", "OK");
        ActionButtons = [ok];
    }

    public void ShowGift(long coins, int boosters)
    {
        picture.Sprite = Art.Get("dialogs/campaign-gift");
        (ok.Text, ok.Tone) = ("COLLECT", Tone.Pink);

        var prizes = Column.AddColumn("Prizes", 16).Anchored(Anchor.Bottom, Anchor.Bottom).AutoSized();
        if (coins > 0)
            prizes.AddCoinAmount("Coins", coins, 68);
        if (boosters > 0)
            prizes.AddPill("Boosters", boosters == 1 ? "+1 BOOSTER" : $"+{boosters} BOOSTERS", Tone.Blue, 58);
        prizes.FitContent();
        KeepFooter(prizes.ContentSize + new Vector2(0, 30));
    }

    public void ThrowCoins() => ok.ThrowCoins();
}
