/*
 * Builds one tab for each GameListType, passes presses and resets on to them all, and scales the
 * column to fit the screen. A tab's press goes to the callback given to Create; the selection
 * changes when OnLeftNavButtonPressed is called.
 */
using Corvane.GridloVantry.Content.Images;

namespace Corvane.GridloVantry.Lobby.Tabs;

/// <summary>The three tabs on the lobby's left edge.</summary>
public sealed class LobbyTabs : Component
{
    private const float Pitch = 218, Rise = 4;

    private readonly LeftUITabAnimationController[] leftBartabs;

    /// <summary>
    /// Places tabs by enum value: 0 at 218, 1 at 0 and 2 at -218. The indexer uses the same value
    /// as array position, so the values must run from 0 without gaps.
    /// </summary>
    private LobbyTabs(Node tabsContainer, Action<GameListType> pressed) => leftBartabs =
    [
        .. Enum.GetValues<GameListType>().Select(type =>
            LeftUITabAnimationController.Create(tabsContainer, type, () => pressed(type)).At(0, (1 - (int)type) * Pitch)),
    ];

    public LeftUITabAnimationController this[GameListType type] => leftBartabs[(int)type];

    public static LobbyTabs Create(Node parent, Action<GameListType> pressed)
    {
        parent.AddImage("TabsBackground").Docked(Anchor.Left, LobbyLayout.TabsWidth)
            .At(iphonexTabScaler.BackgroundShift, 0).Node.Add(new ThemeImageChanger { imageKey = "lobbyTabsBG" });
        var tabsContainer = parent.Child("Tabs").Anchored(Anchor.Left).At(0, Rise);
        return tabsContainer.Add(new LobbyTabs(tabsContainer, pressed));
    }

    public void OnLeftNavButtonPressed(GameListType type) =>
        Array.ForEach(leftBartabs, tab => tab.OnLeftNavButtonPressed(type));

    public void ResetToStartPosition() => Array.ForEach(leftBartabs, tab => tab.ResetToStartPosition());

    protected override void Awake() => this.KeepFitted(FitScreen);

    /// <summary>
    /// Scale is capped at 0.9. With a notch, 0.54 and a widening of 1.2 give 0.648; without one,
    /// 1.0 and 1.2 would give 1.2 and be cut to 0.9.
    /// </summary>
    private void FitScreen()
    {
        var shape = ScreenShape.Current;
        var scale = (iphonexTabScaler.TabsScale ?? shape.GetScaleForTabsFromAspectRatio()) * shape.Widening;
        Node.Scaled(Math.Min(scale, 0.9f)).X = iphonexTabScaler.TabsShift;
    }
}
