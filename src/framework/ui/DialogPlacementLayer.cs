namespace Corvane.GridloVantry;

/// <summary>The screen layer under which a dialog is placed. The scene says which node stands for each.</summary>
public enum DialogPlacementLayer
{
    FOREGROUND,
    MIDDLE,
    BACKGROUND,
    TOPBAR_FOREGROUND,
    WEBVIEW_AREA,
}
