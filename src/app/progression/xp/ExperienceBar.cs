namespace Corvane.GridloVantry.Progression.Xp;

/// <summary>The top bar's avatar and XP bar.</summary>
public sealed class ExperienceBar : Component
{
    /// <summary>Builds the bar to fill <paramref name="parent"/>, its slot in the top bar.</summary>
    public static ExperienceBar Create(Node parent) => parent.Child(nameof(ExperienceBar)).Stretch().Add<ExperienceBar>(); // TODO

    public bool isInteractable { get; set; } = true;

    public void UpdateExperienceDisplay(UserAPI.UserInfo? userInfo, bool userProfileChanged) { } // TODO

    public Sprite? GetPlayerIcon() => null; // TODO

    public void UpdatePlayerIcon(Sprite? avatar) { } // TODO

    public void ClearPlayerIcon() { } // TODO

    public void ToggleLoyaltyBorder(bool show) { } // TODO

    public void SetLoyaltyBorderSkin(string skinName) { } // TODO
}
