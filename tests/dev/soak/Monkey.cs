/*
 * Drives the app with random steps and writes each to the journal. Step draws an action from the
 * weighted repertoire, runs it and lets a random time pass; Press is the commonest action and is
 * used by Outage too. The random choices come from the shared dice, so their order of use is part
 * of a run's course. DamageFile goes furthest: it restarts the app on a damaged file and uses
 * Homecoming and the receipt book to check which account comes back.
 */
using Corvane.GridloVantry.Desktop.Standins.Ads;
using Corvane.GridloVantry.Harness;
using Corvane.Sandbox.Catalogue;
using Corvane.Sandbox.Store;
using Tarrow.Ads.Sdk;
using static Corvane.GridloVantry.Harness.Damages;

namespace Corvane.GridloVantry.Dev.Soak;

/// <summary>Takes one random step at a time: what a restless player does, and what befalls their device.</summary>
internal sealed class Monkey
{
    /// <summary>
    /// Beside a SKU from the shelves stand unheard-of names and an id without a value, so links
    /// that lead nowhere are followed as well.
    /// </summary>
    private static readonly string[] Links =
    [
        "popup&title=OpenStore", "popup&title=BoosterStore", "popup&title=VipStore", "popup&title=PlayerProfile",
        "popup&title=Hello&body=Welcome", "campaign&id=free-coins", "campaign&id=unheard-of", "campaign&id",
        "launchgame&name=unheard-of", $"purchaseSKU&sku={Shelves.Stock.Regular.First().Sku}", "purchaseSKU&sku=unheard-of",
        "piggybank", "dailychallenge", "loyaltyrewards", "leaderboard",
    ];

    private static readonly string[] Notices =
        ["gameListChange", "saleStarted", "offersChanged", "newsChanged", "loyaltyTiersChanged", "eventGameListChange"];

    private readonly TestApp app;
    private readonly Random dice;
    private readonly Journal journal;
    private readonly Homecoming homecoming;
    private readonly ReceiptBook receipts;
    /// <summary>
    /// The weights add up to 489, so a press comes in about 82 of 100 steps and a sign-in elsewhere
    /// in about one of 489.
    /// </summary>
    private readonly (int Weight, Action Step)[] repertoire;
    /// <summary>
    /// The page opened last, or null before the first game. It is not cleared when a game is left,
    /// so Press also looks for the WebView among the targets.
    /// </summary>
    private PlayingPage? page;

    public Monkey(TestApp app, Random dice, Journal journal, Homecoming homecoming, ReceiptBook receipts)
    {
        (this.app, this.dice, this.journal, this.homecoming, this.receipts) = (app, dice, journal, homecoming, receipts);
        // Set in the constructor, so that a page opened by the first step is already caught.
        app.Browser.Opening = opened => (page = new PlayingPage(opened)).Load();
        repertoire =
        [
            (400, Press), (20, OpenLink), (16, LinkToGame), (16, Pause), (4, StayAway), (10, CutSocket), (4, Outage),
            (8, PushNotice),
            (4, ChangeAds), (1, SignInElsewhere), (2, Restart), (2, Kill), (2, DamageFile),
        ];
    }

    /// <summary>How often the server fails in the storm under way.</summary>
    public double FaultShare { get; set; }

    /// <summary>The dialog or bar that a control is on, and the end of its path.</summary>
    public static string NameOf(Node node) => node.Path.Split('/') switch
    {
        [_, _, var owner, .., var parent, var name] => $"{owner}/{parent}/{name}",
        [_, _, var owner, var name] => $"{owner}/{name}",
        _ => node.Path,
    };

    public void Step()
    {
        // A step may have closed the app, and the next one needs it running.
        if (app.World.HasQuit)
            Kill();
        dice.Weighted(repertoire)();
        // A wait of 0 lets the next step fall on top of this one.
        app.Advance(dice.OneOf(0, 0.1, 0.3, 0.6, 1, 2.5));
    }

    /// <summary>
    /// Tries the special cases first: a round in an idle game (5 times in 6), an ad (2 in 3), then
    /// typing (1 in 2). When a case does not apply or its roll fails, the next is tried, down to an
    /// ordinary press. With nothing to press, it does nothing.
    /// </summary>
    private void Press()
    {
        var targets = app.Pressables();
        if (page is { IsIdle: true } && targets.Any(target => target.Node.Name == "WebView") && dice.Next(6) > 0)
        {
            journal.Note($"play a round of {page.GameName}");
            page.PlayRound(isHighStake: dice.Next(3) > 0, seconds: dice.OneOf(0.1, 0.1, 1, 3));
            app.Advance(dice.OneOf(0, 0.7, 0.7));
        }
        else if (targets.Any(target => target.Node.Parent?.Name == "AdSheet") && dice.Next(3) > 0)
        {
            journal.Note("watch the ad");
            app.Advance(5.5);
        }
        else if (app.World.Input.WantsText && dice.Next(2) == 0)
        {
            var text = dice.OneOf("Ada", "<b>", "ada@example.test", " ");
            journal.Note($"type \"{text}\"");
            app.Type(text);
        }
        else if (targets.Count > 0)
        {
            // By kind first, or a shelf of packs or avatars would crowd out the buttons around it.
            var kinds = targets.GroupBy(target => KindOf(target.Node), (_, alike) => alike.ToList());
            var (node, point) = dice.OneOf(dice.OneOf([.. kinds]));
            journal.Note($"press {NameOf(node)}");
            app.PressAt(point);
        }
    }

    /// <summary>
    /// Dropping the digits makes Pack1/Buy to Pack6/Buy one kind. Six such buttons and a Close
    /// button then give Close a chance of 1 in 2 instead of 1 in 7.
    /// </summary>
    private static string KindOf(Node node) => string.Concat(NameOf(node).Where(letter => !char.IsDigit(letter)));

    private void OpenLink() => OpenLink(dice.OneOf(Links));

    /// <summary>
    /// Stands apart from the fixed links so that games have a weight of their own in the
    /// repertoire.
    /// </summary>
    private void LinkToGame() => OpenLink($"launchgame&name={dice.OneOf(GameCatalogue.Games).Name}");

    private void OpenLink(string action)
    {
        journal.Note($"link {action}");
        app.OpenLink($"gridlovantry://deeplinking?action={action}");
    }

    private void Pause()
    {
        var seconds = dice.OneOf(0.1, 2, 10);
        journal.Note($"pause for {seconds} s");
        app.Pause();
        app.Advance(seconds);
        app.Resume();
    }

    private void StayAway()
    {
        // The longest stay is 25 hours, more than a day, so it passes a midnight whenever it
        // begins.
        var (span, isPaused) = (TimeSpan.FromMinutes(dice.OneOf(10, 40, 4 * 60, 25 * 60)), dice.Next(3) > 0);
        journal.Note($"{(isPaused ? "pause" : "idle")} for {span}");
        if (isPaused)
            app.Pause();
        app.Skip(span);
        app.Resume();
    }

    private void CutSocket()
    {
        journal.Note("the socket is cut");
        app.Sandbox.Faults.CutSockets();
        app.Step();
    }

    private void Outage()
    {
        journal.Note("the server goes down");
        app.Sandbox.Faults.IsDown = true;
        // The upper bound is exclusive, so there are 1 to 5 presses. They call Press and not Step,
        // so no restart or second outage can fall within this one.
        for (var presses = dice.Next(1, 6); presses > 0; presses--)
        {
            app.Advance(1);
            Press();
        }

        journal.Note("the server is back");
        app.Sandbox.Faults.IsDown = false;
    }

    private void PushNotice()
    {
        var notice = dice.OneOf(Notices);
        journal.Note($"notice {notice}");
        app.Sandbox.Push.Broadcast(notice);
        app.Step();
    }

    private void ChangeAds()
    {
        var outcome = dice.OneOf(Enum.GetValues<AdStandin.Outcome>());
        journal.Note($"ads: {outcome}");
        ((AdStandin)app.World.Services.Get<IIronSourceSdk>()).Script = outcome;
    }

    private void SignInElsewhere()
    {
        // Before a sign-in there is no account to take elsewhere, and the step passes without a
        // note.
        if (App.Instance?.UserInfo?.ID is not { } player)
            return;

        journal.Note("the player signs in on another device");
        app.Sandbox.Accounts.SignIn(player);
        app.Step();
    }

    /// <summary>
    /// Damages one stored file while the app is closed, starts it again and checks the account. The
    /// order matters: the account and the open receipts are noted first, the app quits before the
    /// file is touched, and the device reads its id again before the restart.
    /// </summary>
    private void DamageFile()
    {
        var purchases = Path.Combine(app.DataFolder, PurchasesFolder);
        // Sorted, because the order in which a directory lists its files is not guaranteed, and
        // the same roll should pick the same file.
        string[] paid = Directory.Exists(purchases) ? [.. Directory.GetFiles(purchases, "*.json").Order()] : [];
        var file = dice.OneOf([KeyFile, DeviceIdFile, PreferencesFile, .. paid.Select(path => Path.GetRelativePath(app.DataFolder, path))]);
        var damage = dice.OneOf(Enum.GetValues<Damage>());
        // Falls back on the account that the sandbox knows for this device when nobody is signed
        // in. It can be null, and then the comparison below is left out.
        var before = App.Instance?.UserInfo?.ID ?? app.Sandbox.Accounts.PlayerOn(app.Device.Facts.UniqueId);
        var open = receipts.Open;
        journal.Note($"damage {file}: {damage}, and restart");
        app.Quit();
        Inflict(Path.Combine(app.DataFolder, file), damage, dice);
        receipts.Lose(Path.Combine(app.DataFolder, file));
        app.Device.ReadStoredId();
        app.KillAndRestart();

        // The player comes back in a calm, so that the account they reach is the one the device finds.
        app.Sandbox.Faults.AtRandom(dice.Next(), share: 0);
        // The lobby must be reached first, since the account is read right after it.
        homecoming.ReachLobby();
        var after = app.PlayerId;
        // Losing the device id may lead to another account, so the receipts open before may be
        // credited there. With any other file the account must be the same, unless the social
        // member has changed.
        if (file == DeviceIdFile)
            receipts.MayGoTo(open, after);
        else if (before is not null && after != before && !IsAnotherSocialMember(after, before))
            throw new HarnessException($"The device came back as {after}, not as {before}, with its id intact.");
        journal.Note($"back as {after}");
        // The storm goes on at its former share after the calm.
        app.Sandbox.Faults.AtRandom(dice.Next(), FaultShare);
    }

    // The social stand-in's member lives in the preferences; a new one is another person, with an account of their own.
    private bool IsAnotherSocialMember(string player, string other) =>
        app.Sandbox.WithPlayer(player, one => one.Account.SocialId) is { Length: > 0 } member
        && member != app.Sandbox.WithPlayer(other, one => one.Account.SocialId);

    private void Restart()
    {
        journal.Note("restart");
        app.Restart();
    }

    private void Kill()
    {
        journal.Note("kill and start again");
        app.KillAndRestart();
    }
}
