/*
 * Marks a running booster with an icon and explains it in a bubble that comes and goes. Announce
 * is a coroutine that its caller must step to the end; it leaves the bubble hidden and the icon
 * on, until Hide clears both.
 */
namespace Corvane.GridloVantry.Store.Piggy;

/// <summary>The mark of a running piggy booster, and the bubble that explains it.</summary>
public sealed class PiggyBoosterView
{
    private readonly Rig boosterIcon;
    private readonly Node boosterBubble, boosterBubbleText;

    public PiggyBoosterView(Node node)
    {
        boosterIcon = node.AddRig("Icon", "piggy/booster");
        boosterBubble = node.Child("Bubble").At(0, -56);
        var bubble = boosterBubble.AddImage("Shape", "store/bubble").Wide(400).At(143, -90);
        var style = Styles.Heading.Sized(30) with { LineHeight = 1.3f };
        boosterBubbleText = bubble.AddLabel("Text", "Booster active!\nYour piggy fills faster.", style).Sized(340, 110).Node;
    }

    public void Hide() => boosterIcon.Node.Active = boosterBubble.Active = boosterBubbleText.Active = false;

    public IEnumerator Announce()
    {
        boosterIcon.Node.Active = boosterBubble.Active = true;
        boosterIcon.Play("BoosterIconOn");
        boosterIcon.Queue("BoosterIconPulse", delay: 1);
        yield return boosterBubble.Scaled(0).ScaleTo(1, 0.25f).With(Ease.OutBack);

        // The text appears once the bubble has its full size. Nothing above switches it off, so it
        // depends on Hide or an earlier run for that.
        boosterBubbleText.Active = true;
        yield return Wait.Seconds(3);
        yield return boosterBubble.ScaleTo(0, 0.5f).With(Ease.InBack);
        boosterBubble.Active = boosterBubbleText.Active = false;
    }
}
