namespace Corvane.GridloVantry;

/// <summary>The download of the machine icons has ended.</summary>
[Event(VantryEventType.MACHINE_ICONS_DOWNLOADED)]
public sealed class MachineIconsDownloaded(bool machineIconsDownloaded) : BaseEvent
{
    public bool machineIconsDownloaded = machineIconsDownloaded;
}

/// <summary>The lobby art of the running events is ready.</summary>
[Event(VantryEventType.EVENT_LOBBY_ASSETS_LOADED)]
public sealed class EventLobbyAssetsLoadedEvent : BaseEvent;

/// <summary>Puts the built-in pictures back in place of the theme's.</summary>
[Event(VantryEventType.REVERT_THEME_IMAGE)]
public sealed class RevertThemeImageEvent : BaseEvent;

/// <summary>Asks for the web view's cache to be emptied.</summary>
[Event(VantryEventType.CLEAR_WEBVIEW_CACHE)]
public sealed class CacheClearEvent(string resetReason) : BaseEvent
{
    public const string AUTO = "automatic";
    public const string MANUAL = "manual";

    public string resetReason = resetReason;
}

/// <summary>Asks for the downloaded content packages to be discarded.</summary>
[Event(VantryEventType.CLEAR_ASSET_BUNDLE_CACHE)]
public sealed class CacheClearAssetBundlesEvent(string resetReason) : BaseEvent
{
    public const string AUTO = "automatic";
    public const string MANUAL = "manual";

    public string resetReason = resetReason;
}

/// <summary>A picture of the lobby's theme has arrived.</summary>
[Event(VantryEventType.THEME_IMAGE_DOWNLOADED)]
public sealed class ThemeImageDownloadedEvent(Sprite sprite, string themeImageKey) : BaseEvent
{
    public Sprite sprite = sprite;
    public string themeImageKey = themeImageKey;
}
