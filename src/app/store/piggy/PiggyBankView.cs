/*
 * Lays out the piggy bank panel: a pig with its saved coins on one side and, on the other, three
 * cards that share one place. All three cards start hidden, and SetLocked and ShowUnavailable show
 * one and hide the other two. PiggyBankController calls these as answers arrive, wires the buy and
 * retry buttons, and calls FitTo each time the panel is enabled.
 */
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Store.Piggy;

/// <summary>The pig on its stand, beside a card with the hammer and its price or with the level that unlocks it.</summary>
public sealed class PiggyBankView
{
    private const float CardX = 410, CardY = -8, CardWidth = 480, CardHeight = 760, WideScreenLift = 40;

    private readonly Node innerContainer, piggySideObject, bankUnlockedObject, bankLockedObject, unavailable;

    public PiggyBankView(Node panel)
    {
        bankUnlockedObject = AddCard(panel, "Unlocked", Tint.Blue, "BREAK THE BANK!");
        bankUnlockedObject.AddLabel("Pitch", "Every spin adds coins.\nSmash it open and\nkeep them all!", Pitch)
            .Sized(430, 160).At(0, -112);
        buyButton = bankUnlockedObject.AddButton("Buy", "", Tone.Green).Sized(400, 132).At(0, -276);

        // A child of the button, so that pressing the hammer buys too.
        hammerButtonSkeleton = buyButton.AddRig("Hammer", "piggy/hammer-button").At(0, 396);
        // A clear fill that takes presses over an area of 280 by 280, so the reach of the hammer
        // does not depend on its drawing.
        hammerButtonSkeleton.AddFill("Reach", Color.Clear).Blocking().Sized(280, 280);

        bankLockedObject = AddCard(panel, "Locked", Tint.Violet, "FAST ASLEEP");
        bankLockedObject.AddImage("Lock", "kit/lock").Contained().Sized(230).At(0, 130).Rocking();
        bankLockedObject.AddLabel("Pitch", "Keep playing!\nUnlocks at level", Pitch.Sized(40)).Sized(430, 120).At(0, -72);
        unlockLevelNumber = bankLockedObject.AddWell("Badge", 260, 170, radius: 48, Theme.GoldTrim).At(0, -246)
            .AddLabel("Level", "", Styles.Amount.Sized(112)).Stretch(8);

        unavailable = AddCard(panel, "Unavailable", Tint.Violet, "OUT OF REACH");
        unavailable.AddImage("Plug", "dialogs/unplugged").Contained().Sized(280).At(0, 110);
        unavailable.AddLabel("Pitch", "We could not look\ninside your piggy.\nYour coins are safe.", Pitch)
            .Sized(430, 160).At(0, -112);
        RetryButton = unavailable.AddButton("Retry", "TRY AGAIN", Tone.Blue).Sized(400, 116).At(0, -276);

        panel.AddLabel("Title", "PIGGY BANK", Styles.Title.Sized(80)).Sized(620, 104).At(-250, 376);
        // Holds only the pig's side, so that FitTo can lift the pig and its saved coins without
        // moving the title, the booster or the cards.
        innerContainer = panel.Child("Inner");
        piggySideObject = innerContainer.Child("PiggySide").At(-250, -208);
        Pig = new PigView(piggySideObject);
        // Hidden until SetLocked(false), so no amount is seen before the pot is known.
        Saved = new SavedCoinsView(piggySideObject.Child("Saved").At(0, -142).Hidden());
        Booster = new PiggyBoosterView(panel.Child("Booster").At(-610, 350));
    }

    public PigView Pig { get; }

    public SavedCoinsView Saved { get; }

    public PiggyBoosterView Booster { get; }

    public GlossButton buyButton { get; }

    public Button RetryButton { get; }

    public Label buyAmount => buyButton.Label;

    public Rig hammerButtonSkeleton { get; }

    public Label unlockLevelNumber { get; }

    private static TextStyle Pitch => Styles.Heading.Sized(35) with { LineHeight = 1.3f };

    /// <summary>
    /// Also clears the unavailable card, which makes this the way back from ShowUnavailable once a
    /// fetch succeeds. The saved coins show only together with the unlocked card.
    /// </summary>
    public void SetLocked(bool isLocked)
    {
        (bankLockedObject.Active, unavailable.Active) = (isLocked, false);
        bankUnlockedObject.Active = Saved.collectedContainerObject.Active = !isLocked;
    }

    public void ShowUnavailable()
    {
        // The pig itself is left as it was last dressed; only the amount and the other two cards
        // go.
        bankLockedObject.Active = bankUnlockedObject.Active = Saved.collectedContainerObject.Active = false;
        unavailable.Active = true;
    }

    /// <summary>
    /// Sets scales and heights outright instead of adding to them, so it can run on every enable
    /// without drift. On an extra-wide screen the locked card's Y becomes -8 + 40 = 32; on others
    /// it returns to -8.
    /// </summary>
    public void FitTo(ScreenShape screen)
    {
        var lift = screen.IsExtraWide ? WideScreenLift : 0;
        piggySideObject.Scaled(Shrunk(0.68f));
        innerContainer.Y = lift;
        bankLockedObject.Scaled(Shrunk(0.7f)).Y = CardY + lift;

        // Gives 1 on an ordinary screen, which also restores full size if the shape has changed
        // since the last call.
        float Shrunk(float factor) => screen.IsExtraWide ? screen.OnCanvas(factor) : 1;
    }

    private static Node AddCard(Node panel, string name, Gradient tint, string heading)
    {
        // The cards lie exactly on top of one another, so a new one must start hidden and be added
        // to both SetLocked and ShowUnavailable.
        var card = panel.AddCard(name, CardWidth, CardHeight, tint, Theme.GoldTrim).At(CardX, CardY).Hidden();
        card.AddLabel("Heading", heading, Styles.Subtitle.Sized(58)).Sized(430, 80).At(0, 314);
        return card;
    }
}
