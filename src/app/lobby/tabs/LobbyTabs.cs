using Corvane.Engine.Devices;
using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Lobby.Tabs;

/// <summary>The three tabs on the lobby's left edge.</summary>
public sealed class LobbyTabs : Component
{
    private const float Pitch = 218, Rise = 4, NotchScale = 0.54f, NotchOffset = 52;

    private readonly LeftUITabAnimationController[] tabs;

    private LobbyTabs(Node root, Action<GameListType> pressed) => tabs =
    [
        .. Enum.GetValues<GameListType>().Select(type =>
            LeftUITabAnimationController.Create(root, type, () => pressed(type)).At(0, (1 - (int)type) * Pitch)),
    ];

    public LeftUITabAnimationController this[GameListType type] => tabs[(int)type];

    public static LobbyTabs Create(Node parent, Action<GameListType> pressed)
    {
        parent.AddImage("TabsBackground").Docked(Anchor.Left, LobbyLayout.TabsWidth).Node
            .Add(new ThemeImageChanger { imageKey = "lobbyTabsBG" });
        var root = parent.Child("Tabs").Anchored(Anchor.Left).At(0, Rise);
        return root.Add(new LobbyTabs(root, pressed));
    }

    public void OnLeftNavButtonPressed(GameListType type) => Array.ForEach(tabs, tab => tab.OnLeftNavButtonPressed(type));

    public void ResetToStartPosition() => Array.ForEach(tabs, tab => tab.ResetToStartPosition());

    protected override void Awake()
    {
        var screen = World.Screen;
        screen.Resized += FitScreen;
        Destroyed += () => screen.Resized -= FitScreen;
        FitScreen();
    }

    private void FitScreen()
    {
        var (shape, hasNotch) = (ScreenShape.Current, PhoneModels.IsIphoneXAndUp(Device.Facts.Model));
        var scale = (hasNotch ? NotchScale : shape.GetScaleForTabsFromAspectRatio()) * shape.Widening;
        Node.Scaled(Math.Min(scale, 0.9f)).X = hasNotch ? NotchOffset : 0;
    }
}
