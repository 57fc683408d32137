namespace Corvane.GridloVantry.Lobby.BottomBar;

/// <summary>Takes a press and does nothing with it, so that it reaches nothing behind.</summary>
public sealed class PointerDownHandler : Control;
