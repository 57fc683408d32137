/*
 * Draws each stop of the lobby tour and takes it away again. LobbyTour calls Clear before it
 * points at something or blocks input, since those calls only add to what is there. Nodes made for
 * a stop are recorded in destroyList through Keep, while bars and tabs are tinted in place; Clear
 * undoes both. Root outlasts Clear, and LobbyTour destroys it at the end.
 */
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Games.Onboarding;

/// <summary>What the tour lays over the lobby: shade, arrows, and the joker with a hint.</summary>
internal sealed class LobbyTourView
{
    private const string arrowObject = "onboarding/arrow";

    private static readonly Color Shade = new(0.3f, 0.26f, 0.4f);

    private readonly LobbyManager lobby;
    /// <summary>
    /// The bars and tabs that get tinted. The grid is not among them: whether it looks dark depends
    /// on where the scrim sits among its siblings.
    /// </summary>
    private readonly List<Node> scrimTargets;
    private readonly List<Node> destroyList = [];

    public LobbyTourView(LobbyManager lobby)
    {
        this.lobby = lobby;
        scrimTargets = [lobby.topBarManager.Node, lobby.bottomBarManager.Node, lobby.rightBar.Node];
        scrimTargets.AddRange(Enum.GetValues<GameListType>().Select(tab => lobby.lobbyButtonsView.Tabs[tab].Node));
        Root = lobby.topBarManager.Node.Parent!.Child("LobbyTour").Stretch();
    }

    public Node Root { get; }

    public void PointAtTab(GameListType tab, string hint)
    {
        var button = lobby.lobbyButtonsView.Tabs[tab].Node;
        AddScrimsToBars(except: button);
        var marker = Mark("TabArrow", button, Anchor.Right);
        marker.AddRig("Arrow", arrowObject).At(30, 0).PopIn().Loop("Left");
        // The hint and the arrow are children of the marker, so they follow the tab and go when
        // Clear destroys the marker.
        Speak(marker, hint, width: 900).At(690, 0);
    }

    public void PointAtGames(string hint)
    {
        AddScrimsToBars(except: lobby.lobbyButtonsView.Grid.Node);
        var rightEdge = Root.Rect.Right - LobbyLayout.RightBarWidth;
        foreach (var game in lobby.RequestActiveButtons())
        {
            // Passes over inactive buttons and those whose centre lies under the right bar.
            if (game.ActiveInHierarchy && Root.ToLocal(game.WorldRect.Center).X < rightEdge)
                Mark("GameArrow", game, Anchor.Bottom).AddRig("Arrow", arrowObject).At(0, 30).Scaled(0.7f).Loop("Up");
        }

        Keep(Speak(Root, hint, width: 720, height: 104)).Anchored(Anchor.Bottom).At(0, 66);
    }

    public void BlockInput() => Keep(Root.AddFill("InvisibleScrim", Color.Clear).Blocking().Stretch());

    public void Clear()
    {
        destroyList.ForEach(node => node.Hidden().Destroy());
        destroyList.Clear();
        scrimTargets.ForEach(part => SetShaded(part, false));
    }

    private static Node Speak(Node parent, string hint, float width, float height = 168)
    {
        var bubble = parent.AddPlaque("Hint", width, height, trim: Theme.GoldTrim).PopIn(0.15f);
        var side = height * 1.4f;
        bubble.AddImage("Joker", "gridlo/joker").Sized(side).Anchored(Anchor.Right).At(-side * 0.3f, height * 0.16f).Rocking();
        bubble.AddLabel("Text", hint, Styles.Heading.Sized(38)).Stretch(30, 10, side * 0.8f, 10);
        return bubble;
    }

    // Tinted rather than covered, so that the shade follows the outline.
    private static void SetShaded(Node part, bool shaded)
    {
        (part.Get<GroupTint>() ?? part.Add<GroupTint>()).Color = shaded ? Shade : Color.White;
        // Input goes with the tint, so Clear also makes the part pressable again.
        part.TakesInput = !shaded;
    }

    /// <summary>Darkens the whole lobby but for one part of it: a tab, or the grid.</summary>
    private void AddScrimsToBars(Node except)
    {
        var grid = lobby.lobbyButtonsView.Grid.Node;
        // Sits beside the grid and not under Root, so destroying Root would leave it in the lobby;
        // Keep hands it to Clear.
        var scrim = Keep(grid.Parent!.AddFill("TourScrim", Theme.Night.WithAlpha(0.7f)).Blocking().Stretch()).Node;
        // With the grid at index 3, the scrim takes 3 and lies behind it when a game is to be
        // picked, or 4 and covers it when a tab is.
        scrim.SiblingIndex = grid.SiblingIndex + (except == grid ? 0 : 1);
        scrim.Faded(0).FadeTo(1, 0.25f);
        scrimTargets.ForEach(part => SetShaded(part, part != except));
    }

    private Node Mark(string name, Node target, Vector2 point) => Keep(Root.Child(name).Add(new Beside(target, point))).Node;

    private T Keep<T>(T item) where T : IPlaceable
    {
        destroyList.Add(item.Node);
        return item;
    }
}
