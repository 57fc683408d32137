/*
 * Gives log call sites shared channel names to pass to TarrowLogger.Log, which ignores the channel
 * and writes just the formatted message.
 */
namespace Assets.Scripts.Types;

/// <summary>The names of the app's log channels.</summary>
public static class LogChannels
{
    /// <summary>
    /// The values follow no single casing, such as "QUERY" beside "Lobby", so refer to the constant
    /// instead of retyping its text.
    /// </summary>
    public const string SERVER_CONFIG = "ServerConfig";
    public const string USER_DATA = "UserData";
    public const string LOBBY = "Lobby";
    public const string QUERY = "QUERY";
    public const string PURCHASING = "Purchasing";
    public const string WEBVIEW_EVENT = "WebviewEvent";
    public const string BI = "BI";
    public const string FACEBOOK = "Facebook";
    public const string SIWA = "SIWA";
    public const string DIALOG = "Dialog";
    public const string MARKETING = "Marketing";
    public const string ADS = "Ads";
    public const string AUDIO = "Audio";
    public const string EVENT = "Event";
    public const string SOCKET = "Socket";
    public const string IPHONEX = "iPhoneX";
    public const string ASSETBUNDLES = "assetBundles";
    public const string DEBUG = "debug";
}
