/*
 * Adds the scripted round's guidance to the table that the base constructor has already built,
 * with its rigs, hint, scrim and summary hidden until they are called for. PointAtSpinButton and
 * PointAt share one arrow, so a new target moves it, and StopPointing hides it together with the
 * hint. PlayBigWin and PointHome both darken the table first; the former takes the scrim away at
 * its end, the latter leaves it up.
 */
namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>The table with what the scripted round adds to it: the joker's welcome, the pointing arrows and the finale.</summary>
public sealed class GridloTutorialView : GridloGameView
{
    private readonly Rig arrowSkeleton;
    private readonly Pill hint;
    private readonly Node scrimBackground;
    private readonly Rig jokerStart;
    private readonly Rig bigWinMoment;

    public GridloTutorialView(Node root) : base(root)
    {
        var stage = gameplayElementsContainer;
        hint = Cabinet.AddPill("Hint", "", Tone.Blue, 62).At(0, -432).Hidden();
        arrowSkeleton = stage.AddRig("Arrow", "onboarding/arrow").Hidden();
        jokerStart = stage.AddRig("Welcome", "gridlo/opening").Hidden();
        jokerStart.Bone("word").AddLabel("Word", "LET'S PLAY GRIDLO!", Styles.Title.Sized(86));

        // It covers the strips beside the table, on any screen.
        scrimBackground = stage.AddScrim().Stretch(-4000).Hidden().Node;
        Summary = new RoundSummary(stage);
        bigWinMoment = stage.AddRig("BigWin", "gridlo/big-win").Hidden();
        bigWinMoment.Bone("word").AddLabel("Word", "BIG WIN!", Styles.Title.Sized(180));
    }

    public RoundSummary Summary { get; }

    public void Welcome() => jokerStart.ShowOnce("animation");

    /// <summary>
    /// The button and the arrow are both children of the stage, so the button's position is used
    /// without conversion.
    /// </summary>
    public void PointAtSpinButton() => Point(spinButton.Node.Position + new Vector2(30, 20), "LeftDown");

    public void PointAt(GridloGameCellController cell, string why)
    {
        // The cell lies deeper in the tree, under the card, so its world position is turned into
        // the stage's space, where the arrow lives.
        Point(gameplayElementsContainer.ToLocal(cell.Node.WorldPosition), "RightDown");
        hint.Text = why;
        hint.PopIn().Node.Active = true;
    }

    public void StopPointing() => arrowSkeleton.Node.Active = hint.Node.Active = false;

    public IEnumerator PlayBigWin(int win)
    {
        Darken();
        var amount = bigWinMoment.Bone("amount").AddLabel("Amount", "0", Styles.Amount.Sized(150));
        // The count runs beside the rig's animation, which alone is waited for below. It starts
        // after 0.8 seconds and takes 1.6, so the full win stands at 2.4. The cast drops fractions
        // on the way.
        Tween.Value(amount.Node, 0, win, 1.6f, coins => amount.Text = Format.Number((long)coins)).After(0.8f);
        yield return bigWinMoment.ShowOnce("animation");
        scrimBackground.Hidden();
    }

    /// <summary>Dims the table and hangs an arrow under the top bar's home button, for the caller to destroy.</summary>
    public Node PointHome(Node homeButton)
    {
        Darken();
        // Hangs from the home button and not from the stage, so StopPointing does not reach this
        // arrow.
        var arrowForFinish = homeButton.Child("FinishArrow").Anchored(Anchor.Bottom).PopIn();
        arrowForFinish.AddRig("Arrow", "onboarding/arrow").At(0, -20).Loop("Up");
        var bubble = arrowForFinish.AddPlaque("Bubble", 330, 128, trim: Theme.GoldTrim).At(120, -250);
        bubble.AddLabel("Text", "Well played!\nOn to the lobby.", Styles.Heading.Sized(32));
        return arrowForFinish;
    }

    private void Darken()
    {
        // Made clear before it is made active, so that it fades in from nothing even if an earlier
        // call left it opaque.
        scrimBackground.Faded(0).FadeTo(1, 0.3f);
        scrimBackground.Active = true;
    }

    private void Point(Vector2 place, string clip)
    {
        arrowSkeleton.At(place).PopIn().Node.Active = true;
        arrowSkeleton.Loop(clip);
    }
}
