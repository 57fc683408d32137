using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Games;

/// <summary>On a notched iPhone, brings a web view's canvas to the scale of another canvas.</summary>
public sealed class IphoneXWebviewScaler(Node otherCanvas) : Component
{
    protected override void Start()
    {
        if (LobbyManager.Instance.IsIphoneXAndUp())
            Node.Scale *= otherCanvas.Scale.X;
    }
}
