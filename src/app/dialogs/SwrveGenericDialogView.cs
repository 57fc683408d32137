namespace Corvane.GridloVantry.Dialogs;

/// <summary>A letter beside a message or, when there is something to collect, a gift and what is in it.</summary>
public sealed class SwrveGenericDialogView : FramedDialogView
{
    private readonly Image picture;
    private readonly Node well;
    private readonly GlossButton ok;

    // No close button: only the action button releases the coin counter.
    public SwrveGenericDialogView(Node root) : base(root, title: "", width: 1320, height: 740, closable: false)
    {
        var card = Panel.AddCard("Card", 440, 460, Tint.Violet).At(-380, 48);
        picture = card.AddImage("Picture", "dialogs/letter").Wide(380).Bobbing();
        card.AddSparkles(380, 400);

        well = Panel.AddWell("Message", 728, 460).At(236, 48);
        Body = well.AddLabel("Body", "", Styles.Body).Stretch(36);

        ok = Panel.AddButton("Ok", "OK", Tone.Green).Anchored(Anchor.Bottom).At(0, 104);
        ActionButtons = [ok];
    }

    public Label Body { get; }

    public void ShowGift(long coins, int boosters)
    {
        picture.Sprite = Art.Get("dialogs/campaign-gift");
        (ok.Text, ok.Tone) = ("COLLECT", Tone.Pink);

        var prizes = well.AddColumn("Prizes", 16).Anchored(Anchor.Bottom, Anchor.Bottom).At(0, 40).AutoSized();
        if (coins > 0)
            prizes.AddCoinAmount("Coins", coins, 68);
        if (boosters > 0)
            prizes.AddPill("Boosters", boosters == 1 ? "+1 BOOSTER" : $"+{boosters} BOOSTERS", Tone.Blue, 58);
        prizes.FitContent();
        Body.Stretch(36, 30, 36, prizes.ContentSize.Y + 50);
    }

    public void ThrowCoins() => ok.ThrowCoins();
}
