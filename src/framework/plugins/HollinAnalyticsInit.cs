using Tarrow.Core;
using Tarrow.Plugins.Hollin;

namespace Tarrow.Plugins;

/// <summary>Places the publisher's plug-in in the scene. The framework root finds this class by name at boot.</summary>
public static class HollinAnalyticsInit
{
    public static void Initialize(Config config)
    {
        var platform = config.Platform;
        var node = new Node(nameof(HollinAnalyticsPlugin), active: false) { Persistent = true };
        node.Add(new HollinAnalyticsPlugin
        {
            AppId = platform.HLAAppId,
            GameId = platform.HLAGameId,
            Token = platform.HLAToken,
            UserId = platform.HLAUserId,
            DebugMode = !config.IsProductionEnvironment,
        });
        node.Active = true;
    }
}
