/*
 * Builds one tier's box and animates its lock. Rest sets the locked or open state at once, while
 * BreakLock and then Flash, run in that order by LoyaltyController, play the unlocking. Rest also
 * undoes whatever an interrupted run left behind, so it can be called at any moment.
 */
namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>A tier's box on the panel: under a scrim and a lock until it is reached. It opens its help page.</summary>
public sealed class TierBox
{
    private static readonly Vector2 Size = new(206, 300), LockPlace = new(0, 44);

    private readonly Node box;
    private readonly Node scrim;
    private readonly Rig padlock;
    private readonly Rig boxFlashFX;

    public TierBox(Node grid, int tier, Action pressed)
    {
        var (name, look) = (TierNames.All[tier], TierLook.Of(tier));
        // Two rows of three: tier 2 lands at (222, 158), the end of the upper row, and tier 4 at
        // (0, -158), the middle of the lower one.
        box = grid.Child(name).Sized(Size.X, Size.Y).At((tier % 3 - 1) * 222, tier < 3 ? 158 : -158);
        var card = box.AddCard("Card", Size.X, Size.Y, look.Light);
        card.AsButton(pressed).Clicking();
        card.AddImage("Badge", look.Badge).Wide(176).At(0, 44);
        // Added between the badge and the labels, so it darkens the badge but leaves the name and
        // points readable.
        scrim = card.AddImage("Scrim", Surfaces.Box(32)).Tinted(Theme.Night.WithAlpha(0.55f)).Stretch().Node;
        card.AddLabel("Name", name.ToUpperInvariant(), Styles.Heading.Sized(32)).Sized(190, 44).At(0, -76);
        Threshold = card.AddLabel("Points", "", Styles.Amount.Sized(26)).Sized(186, 36).At(0, -114);
        card.AddImage("More", "kit/info").Sized(34).At(72, 120);
        padlock = box.AddRig("Lock", "loyalty/lock").At(LockPlace);
        boxFlashFX = box.AddRig("Flash", "loyalty/flash").Hidden();
    }

    public Label Threshold { get; }

    public void Rest(bool isLocked)
    {
        scrim.Active = padlock.Node.Active = isLocked;
        // The flight is stopped before the lock is put back, or a running tween would carry it off
        // again.
        padlock.Node.KillTweens();
        padlock.At(LockPlace).Clear();
        boxFlashFX.Hidden();
    }

    public IEnumerator BreakLock()
    {
        // The lock flies over the other boxes.
        box.SiblingIndex = box.Parent!.Children.Count - 1;
        // The flight to the middle of the screen takes its duration from this animation, so the
        // two end together.
        var flight = padlock.Play("Lock-Translate");
        yield return padlock.Node.FlyTo(box.World.Screen.Bounds.Center, flight.Duration).With(Ease.OutCubic);
        // Not waited for: the sound starts half a second into the unlocking animation.
        AudioManager.Instance.PlaySoundAfterDelay(AudioId.SFX_LOYALTY_LOCK_UNLOCK, 0.5f);
        yield return padlock.Play("Lock-Unlock");
        padlock.Hidden();
    }

    /// <summary>
    /// Returns the track so that the caller's routine can wait for its end.
    /// </summary>
    public TrackEntry Flash() => boxFlashFX.ShowOnce("animation");
}
