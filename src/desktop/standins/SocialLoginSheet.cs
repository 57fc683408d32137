/*
 * Builds the login question on the shared system sheet's card. Show returns at once, and the
 * choice comes through the callback when either button runs Answer.
 */
using Corvane.GridloVantry.Kit;
using static Corvane.GridloVantry.Desktop.Standins.SystemSheet;

namespace Corvane.GridloVantry.Desktop.Standins;

/// <summary>The sheet that stands in for the social network's login page. It lies over the whole app.</summary>
internal static class SocialLoginSheet
{
    private const float Width = 960, Height = 680;

    private static readonly Color Network = Color.Hex(0x3158d6);

    /// <param name="answered">Told whether the player chose to continue.</param>
    public static void Show(string memberName, Action<bool> answered)
    {
        var root = new Node("SocialLoginSheet").Stretch();
        var card = Open(root, "Social login", Width, Height);

        // The ring is 212 wide and the portrait over it 200, so 6 units of colour show on either
        // side.
        card.AddImage("Ring", Surfaces.Box(Surfaces.Round)).Tinted(Network).Sized(212).At(0, 120);
        card.AddImage("Portrait", "session/member").Wide(200).At(0, 120).Masked(Mask.Round);
        card.AddLabel("Member", $"Continue as {memberName}?", Text.Sized(44)).Sized(Width - 100, 60).At(0, -34);
        card.AddLabel("Note", "This is a made-up profile that is kept on this computer. No real account is used.",
                Faint with { Wrap = true })
            .Sized(Width - 180, 84).At(0, -118);
        // A choice is 416 wide, so centres at -222 and 222 leave a gap of 28 between the two.
        AddChoice(card, "Cancel", -222, -250, Grey, Ink, () => Answer(false));
        AddChoice(card, "Continue", 222, -250, Network, Color.White, () => Answer(true));

        void Answer(bool continued)
        {
            // The sheet goes first, so that the callback runs with it already hidden.
            root.Hidden().Destroy();
            answered(continued);
        }
    }
}
