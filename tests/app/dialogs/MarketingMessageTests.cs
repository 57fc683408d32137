/*
 * Checks the marketing message dialog: which action releases the coin counter, what its campaign
 * payload puts into the reports, and whether its layout holds for short and long texts. Most tests
 * go through Answer, which subscribes to the counter event, opens the dialog, presses its button
 * and waits for it to close. The releases it collects and the lines from Reports are then
 * compared.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Dialogs;
using Corvane.GridloVantry.Harness;
using Tarrow.Events;
using static Corvane.GridloVantry.Dialogs.SwrveGenericDialogData;

namespace Vantry.Tests.App.Dialogs;

public sealed class MarketingMessageTests : StockDialogBench
{
    /// <summary>
    /// Filled by the subscription in Answer, one entry for each time the top bar's coin counter is
    /// told to lock or let go.
    /// </summary>
    private readonly List<(bool IsLocked, string Source, bool StayLocked, long Coins)> releases = [];

    [Fact]
    public void A_plain_message_only_closes()
    {
        Answer(ButtonActions.Close, "");

        Assert.Empty(releases);
        Assert.Empty(Reports("_add|"));
    }

    /// <summary>
    /// An empty payload reports "-" for each missing field. With a payload, the id is reported as
    /// campaign_name and the rest under their own names; booster reports also carry the payload
    /// itself, URL-encoded.
    /// </summary>
    [Theory]
    [InlineData("", "src=-&medium=-&pid=-&spid=-&source=-&campaign_name=-", "booster_value=2")]
    [InlineData(
        """{"id":"spring","src":"a","medium":"b","pid":"c","spid":"d","source":"e"}""",
        "src=a&medium=b&pid=c&spid=d&source=e&campaign_name=spring",
        "%22source%22%3a%22e%22%7d&campaign_name=spring&source=a")]
    public void Collecting_releases_the_counter_and_reports_coins_and_boosters(string payload, string coins, string booster)
    {
        Answer(ButtonActions.CollectCampaign, payload);

        Assert.Equal([(false, "campaign", false, 500)], releases);
        Assert.Contains(coins, Assert.Single(Reports("currency_add|campaign|coin|500|")));
        // Cuts a line down to name and type: the first 12 characters are "booster_add|", and what
        // follows "|campaign" is dropped, which leaves "Rocket|xp".
        Assert.Equal(["Rocket|xp", "Truffle|piggy"], Reports("booster_add").Select(line => line.Split("|campaign")[0][12..]));
        Assert.All(Reports("booster_add"), report => Assert.Contains(booster, report));
    }

    /// <summary>
    /// Neither broken JSON nor the literal null gives a payload object. Both must end in a logged
    /// error, with the counter still released so that the coins show.
    /// </summary>
    [Theory]
    [InlineData("{oops")]
    [InlineData("null")]
    public void An_unreadable_payload_is_logged_and_the_player_still_collects(string payload)
    {
        t.ExpectError("cannot read its campaign payload");

        Answer(ButtonActions.CollectCampaign, payload);

        Assert.Single(releases);
    }

    /// <summary>
    /// Pairs a short text with a very wide amount and a long text with a smaller one, to strain the
    /// box's width and its height in turn.
    /// </summary>
    [Theory]
    [InlineData("Hi!", 2_000_000_000)]
    [InlineData("Thanks for playing all week! Here is a little something for the weekend, on the house.", 250_000)]
    public void A_gift_keeps_its_prizes_in_the_box_and_clear_of_the_words(string body, int coins)
    {
        var dialog = Popups.CreatePopup(DialogName.MARKETING_GENERIC, new SwrveGenericDialogData(
            "A Gift", body, ButtonActions.CollectCampaign, coins, "")
        { Boosters = [new()] })!;
        t.Step(2);

        var (column, prizes, text, words) = (Shown("Message"), Shown("Prizes"), Shown("Body"), dialog.Find("Body")!.Get<Label>()!);
        Assert.True(prizes.Left >= column.Left && prizes.Right <= column.Right, $"{prizes} outside {column}");
        // Heights grow upwards here, so the text is clear of the prizes when its bottom edge is
        // not below their top edge. The words must also fit their own node, or they would spill
        // over while the rectangles still look right.
        Assert.True(text.Bottom >= prizes.Top && words.ShownSize.Y <= words.Node.Rect.Height, $"{text} over {prizes}");
        Assert.Equal((40f, false), (words.ShownFontSize, words.IsTruncated));

        Rect Shown(string name) => dialog.Find(name)!.WorldRect;
    }

    [Fact]
    public void The_marketing_scrim_follows_the_bus()
    {
        // The scrim starts inactive, so the first event, true, has to change something.
        var scrim = t.Root.Child("Scrim", active: false);
        t.Root.Add(new SwrveScrim(scrim));
        t.Step();

        foreach (var wanted in new[] { true, false })
        {
            EventDispatcher.TriggerEvent(new SwrveScrimUpdateEvent(wanted));
            Assert.Equal(wanted, scrim.Active);
        }
    }

    private void Answer(ButtonActions action, string payload)
    {
        // Subscribed before the dialog opens, so that no release is missed. Each call adds another
        // subscription, so a test should call Answer once.
        EventDispatcher.Subscribe<LockTopBarCoinAnimation>(e => releases.Add((e.isLocked, e.source, e.stayLocked, e.coins)));
        Popups.CreatePopup(DialogName.MARKETING_GENERIC, new SwrveGenericDialogData("Hello", "A gift", action, 500, payload)
        {
            Boosters = [new() { name = "Rocket", type = "xp", value = 2 }, new() { name = "Truffle", type = "piggy", value = 2 }],
        });
        t.Press("Ok");
        WaitUntilClosed();
    }
}
