using Corvane.Engine.Effects;
using Corvane.Engine.Rigs;

namespace Corvane.GridloVantry.Lobby.Loading;

/// <summary>
/// The ways a dialog draws, rehearsed behind the loading screen so that the first dialog of a run opens without a long frame:
/// the kit's surfaces, buttons, type and icons, tinted, greyed, added, cut round, turned, shrunk and lit, popping in as a
/// dialog's contents do. Each way costs the driver tens of milliseconds at its first draw, so one more part that draws comes
/// in each frame, and while the loading screen shows, only after a short frame; while what comes in costs the driver
/// nothing new, more come in before the same frame. The rehearsal ends once the last has come to rest.
/// </summary>
public sealed class DialogRehearsal : Component
{
    private const float PopSeconds = 0.25f, PopFrom = 0.7f, OpeningSeconds = 0.36f, FadeFrom = 0.1f;

    // At rest, a picture is drawn onto whole pixels, which is another way of drawing it: from its second frame without moving.
    private const int RestingFrames = 3;

    // After a frame this short, the driver's work for a new way of drawing fits in the 50 ms that a frame may take before the
    // loading screen's animation, which runs on game time, falls behind and holds the lobby back.
    private const double QuietSeconds = 0.02;

    // A drawing of the stage that took longer had the driver ready a new way of drawing, and the next part waits for a frame.
    private static readonly TimeSpan Readying = TimeSpan.FromMilliseconds(8);

    // Most parts draw in ways that parts before them have readied, and a first process, which readies them all, may quit soon
    // after the lobby is ready: so while the driver readies nothing new, more parts come in before the same frame, as long as
    // the rehearsal spends no more of it than the first and the frame, by the last one's length without the rehearsal, stays
    // under the second.
    private static readonly TimeSpan Allowance = TimeSpan.FromMilliseconds(16), Frame = TimeSpan.FromMilliseconds(40);

    // The parts that draw, in the order a frame walks them.
    private readonly List<Node> parts = [];
    private Node? screen, lastPiece;
    private Sprite? avatar;
    private int shown, rested;

    // The real time of the last update, and the time between the last two updates without the rehearsal's drawing: the real
    // clock's, as the game's step is cut short after a long frame.
    private double updated = -1;
    private TimeSpan besides;

    /// <summary>Sets the rehearsal up in the scene, behind the loading screen if one is given, in place of one set up before.</summary>
    public static void Stage(Node? screen = null)
    {
        // Drawn unseen above everything, it must never catch a click meant for what shows.
        var stage = new Node("Rehearsal") { TakesInput = false }.Stretch();
        if (stage.World.State<Rehearsal>().Stage is { IsDestroyed: false } earlier)
        {
            // Left in the scene, a stage that is no longer the rehearsal would be drawn by the frame, in front of all.
            earlier.Active = false;
            earlier.Destroy();
        }

        var rehearsal = stage.Add(new DialogRehearsal { screen = screen });
        rehearsal.avatar = Pieces(stage);
        for (var i = 0; i < stage.Children.Count; i++)
            rehearsal.Gather(stage.Children[i]);
        (stage.World.State<Rehearsal>().Stage, stage.World.State<Rehearsal>().Again) = (stage, rehearsal.Again);
    }

    /// <summary>How many parts that draw it brings in.</summary>
    public int Parts => parts.Count;

    private bool MayBring => screen is not { IsDestroyed: false, ActiveInHierarchy: true } || besides.TotalSeconds <= QuietSeconds;

    protected override void Update()
    {
        // On the first update what was spent may be an earlier stage's, drawn before this one was set up.
        besides = updated < 0
            ? TimeSpan.FromSeconds(Clock.DeltaTime)
            : TimeSpan.FromSeconds(Clock.RealTime - updated) - World.State<Rehearsal>().Spent;
        updated = Clock.RealTime;
        if (shown == parts.Count)
        {
            if (lastPiece is null || lastPiece.Scale == Vector2.One)
                rested++;
            if (rested >= RestingFrames)
                End();
            return;
        }

        if (MayBring)
            Bring(parts[shown++]);
    }

    // After a drawing of the stage, before the frame: brings one more part in, to be drawn at once, if the driver readied
    // nothing new for the last and the frame has room for another drawing.
    private bool Again(TimeSpan drawing)
    {
        var next = World.State<Rehearsal>().Spent + drawing;
        if (shown == parts.Count || !MayBring || drawing > Readying || next > Allowance || besides + next > Frame)
            return false;

        Bring(parts[shown++]);
        return true;
    }

    // Everything starts hidden; a part that draws is listed before those below it, as the frame draws it first. What a view
    // keeps hidden is never drawn, so it stays hidden and out of the list. A rig shows and hides its bones itself as it poses
    // them, so it comes in whole, as one part.
    private void Gather(Node node)
    {
        if (!node.Active)
            return;

        node.Active = false;
        var isRig = false;
        for (var i = 0; i < node.Components.Count; i++)
            isRig |= node.Components[i] is Rig;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (isRig || node.Components[i] is Graphic)
            {
                parts.Add(node);
                break;
            }
        }

        if (isRig)
            return;

        for (var i = 0; i < node.Children.Count; i++)
            Gather(node.Children[i]);
    }

    // Shows the part and what holds it. A piece of the stage that comes in pops in, unless it is set small; one set at nothing
    // pops in from nothing and fades in, as a dialog's contents do.
    private void Bring(Node part)
    {
        for (var node = part; node != Node; node = node.Parent!)
        {
            if (node.Active)
                continue;

            node.Active = true;
            if (node.Parent != Node)
                continue;

            if (node.Scale == Vector2.Zero)
            {
                node.ScaleTo(1, OpeningSeconds).With(Ease.OutBack);
                (node.Alpha, lastPiece) = (FadeFrom, node);
                node.FadeTo(1, OpeningSeconds);
            }
            else if (node.Scale == Vector2.One)
            {
                node.Scale = new Vector2(PopFrom);
                node.ScaleTo(1, PopSeconds).With(Ease.OutBack);
                lastPiece = node;
            }
        }
    }

    // Returns the picture that the stage alone holds, which goes with it.
    private static Sprite Pieces(Node stage)
    {
        stage.AddImage("Panel", Surfaces.Panel).Sized(1790, 920);
        stage.AddImage("Ground", Surfaces.Box(40)).Tinted(Theme.Night.WithAlpha(0.4f)).Sized(1350, 650);
        stage.AddButton("Buy", "BUY", Tone.Green).Sized(290, 98).At(-600, 300);
        stage.AddButton("Tab", "STORE", Tone.Dim).Sized(290, 98).At(-300, 300);
        stage.AddButton("Collect", "COLLECT", Tone.Pink).Sized(360, 110).At(0, 300);
        var idle = stage.AddButton("Idle", "SOON", Tone.Blue).Sized(290, 98).At(300, 300);
        idle.Interactable = false;
        stage.AddRoundButton("Info", "kit/info", Tone.Blue, 76).At(600, 300);
        stage.AddLabel("Amount", "12,345,678", Styles.Amount.Sized(38)).Sized(330, 72).At(-600, 150);
        stage.AddLabel("Title", "VIP REWARDS", Styles.Title.Sized(80)).Sized(500, 100).At(-100, 150);
        stage.AddLabel("Caption", "Level up, come back daily and shop.", Styles.Caption.Sized(28)).Sized(900, 44).At(0, 50);
        stage.AddLabel("Body", "Every tier adds perks!", Styles.Body).Sized(900, 100).At(0, -50);
        stage.AddLabel("Note", "Terms apply", Styles.Note).Sized(400, 40).At(500, -50);
        foreach (var (art, x) in new[] { ("kit/coin", -700f), ("kit/diamond", -500f), ("kit/gift", -300f), ("kit/piggy", -100f),
                     ("kit/crown", 100f), ("kit/star", 300f), ("kit/lock", 500f), ("kit/vault", 700f) })
            stage.AddImage(art, art).Sized(120).At(x, -200);

        stage.AddGlow(700, Theme.Pink.WithAlpha(0.4f));
        stage.AddGlow(180, Theme.Violet).At(-500, -350);
        var added = stage.AddImage("Added", "kit/glow").Sized(300).At(500, -350);
        added.Blend = Blend.Additive;

        // A tinted glow added small, from its levels, and faded, as a ripple that spreads from a button starts out.
        stage.AddImage("Ripple", "kit/glow").Sized(220).At(500, -150).Scaled(0.3f).Tinted(Color.Hex(0xffe66b)).Faded(0.6f)
            .Blend = Blend.Additive;
        stage.Child("Portrait").Sized(164).At(-300, -350).Masked(82).AddImage("Avatar", "kit/gift").Covering().Stretch();
        var card = stage.Child("Card").Sized(500, 300).At(0, -300).Masked(32);
        card.AddImage("Face", Surfaces.Gloss(Tone.Gold, 32)).Stretch();
        card.AddImage("Icon", "kit/coin-stack").Sized(160);
        stage.AddImage("Turned", "kit/star").Sized(150).At(300, -350).Node.Rotation = 12;
        stage.AddImage("Rays", "kit/rays").Sized(600).Tinted(Theme.Lilac.WithAlpha(0.5f)).Node.Rotation = 20;

        // Glints that come and go, as a dialog's do. Drawn many together and turned, some frames draw them another way, which
        // the driver readies apart, opaque and as they fade in with a dialog, free and across a rectangular cut: so many come
        // that some frames draw them each way before the rehearsal ends.
        const float GlintsPerSecond = 60;
        foreach (var (i, alpha) in new[] { 1f, 0.6f }.Index())
        {
            stage.Child($"Glints{i}").Sized(300, 200).At(-700 + 350 * i, 100).Faded(alpha).AddSparkles(300, 200, GlintsPerSecond);
            stage.Child($"CutGlints{i}").Sized(200, 100).At(350 * i, 100).Masked().Faded(alpha)
                .AddSparkles(300, 200, GlintsPerSecond);
        }

        var shrunk = stage.AddImage("Shrunk", "kit/trophy").Sized(400).At(-700, -350).Node;
        shrunk.Scale = new Vector2(0.3f);

        // A portrait still small as its row pops in, cut round and drawn from the levels of a picture whose sides are no powers
        // of two, as the top players of a finished board are. Their pictures are square, so only the circle cuts them.
        var portrait = stage.Child("ShrunkPortrait").Sized(88).At(-500, -150).Scaled(0.3f);
        portrait.Child("Window").Stretch(2).Masked(44).AddImage("Face", "leaderboards/avatar").Stretch();
        portrait.AddImage("Rim", Surfaces.Rim(Theme.GoldTrim, Surfaces.Round, 5)).Stretch();
        Countdown(stage).At(-100, 350);
        var swept = stage.AddImage("Swept", Surfaces.Gloss(Tone.Green)).Sized(290, 98).At(700, -150);
        swept.Node.Add(new Gloss(swept) { Shine = 0.5f });
        var flashed = stage.AddImage("Flashed", "kit/coin").Sized(120).At(700, 0);
        flashed.Node.Add(new Gloss(flashed) { Flash = 0.6f });

        ShopRehearsal.Pieces(stage);
        return PanelRehearsal.Add(stage);
    }

    // The ring of a countdown, the time left of it cut out as a sector that shrinks in every frame: a cut along a curve, which
    // the card draws through a mask of its own, made again at each new share, with the count over it.
    private static Node Countdown(Node stage)
    {
        // As the video sheet's, slow enough that the ring never empties while the rehearsal lasts.
        var (clock, count) = stage.AddTimeRing("Countdown", size: 136, seconds: 60);
        count.Text = "5";
        return clock;
    }

    // However the stage goes, it leaves no rehearsal set.
    protected override void OnDestroy()
    {
        if (World.State<Rehearsal>().Stage == Node)
            (World.State<Rehearsal>().Stage, World.State<Rehearsal>().Again) = (null, null);
        (avatar as IDisposable)?.Dispose();
    }

    private void End() => Node.Destroy();
}
