using Corvane.Engine.Devices;

namespace Corvane.GridloVantry.Lobby.Tabs;

/// <summary>How the lobby's left edge keeps clear of a phone's notch. Without one, nothing moves.</summary>
internal static class iphonexTabScaler
{
    private const float newScale = 0.54f, newLeftPosOffset = 36;

    public static float? TabsScale => HasNotch ? newScale : null;

    public static float TabsShift => HasNotch ? newLeftPosOffset + 16 : 0;

    public static float BackgroundShift => HasNotch ? newLeftPosOffset : 0;

    public static float GridShift => HasNotch ? newLeftPosOffset + 6 : 0;

    private static bool HasNotch => PhoneModels.IsIphoneXAndUp(Device.Facts.Model);
}
