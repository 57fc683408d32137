using Corvane.GridloVantry.Kit;

namespace Corvane.GridloVantry.Desktop.Standins;

/// <summary>The sheet that stands in for the social network's login page. It lies over the whole app.</summary>
internal static class SocialLoginSheet
{
    /// <param name="answered">Told whether the player chose to continue.</param>
    public static void Show(string memberName, Action<bool> answered)
    {
        var root = new Node("SocialLoginSheet").Stretch();
        root.AddScrim();
        var sheet = root.AddPlaque("Sheet", 900, 720, radius: 44, Theme.SkyTrim);
        sheet.Scaled(0.8f).ScaleTo(1, 0.25f).With(Ease.OutBack);

        sheet.AddLabel("Title", "Social login", Styles.Heading.Sized(52)).At(0, 280).Sized(800, 70);
        sheet.AddImage("Portrait", "session/member").Wide(220).At(0, 110).Masked(Mask.Round);
        sheet.AddImage("Rim", Surfaces.Rim(Theme.SkyTrim, Surfaces.Round, 8)).At(0, 110).Sized(228);
        sheet.AddLabel("Member", $"Continue as {memberName}?", Styles.Heading).At(0, -52).Sized(800, 60);
        sheet.AddLabel("Note", "This is a made-up profile that is kept on this computer. No real account is used.", Styles.Note)
            .At(0, -134).Sized(700, 84);
        sheet.AddButton("Cancel", "Cancel", Tone.Dim, () => Answer(false)).At(-205, -266);
        sheet.AddButton("Continue", "Continue", Tone.Blue, () => Answer(true)).At(205, -266);

        void Answer(bool continued)
        {
            root.Hidden().Destroy();
            answered(continued);
        }
    }
}
