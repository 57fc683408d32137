namespace Corvane.GridloVantry.Dev.Bench;

/// <summary>What each figure should come to. Frame goals are relative to the floor, so they hold on any machine.</summary>
public static class Goals
{
    public static IEnumerable<string> Judge(IReadOnlyDictionary<string, double> figures)
    {
        var floor = figures["floorFrameMs"];
        return
        [
            Line("floorFrameMs", ""),
            Line("limitFrameMs", "one full-screen textured quad"),
            AtMost("lobbyFrameMs", 2 * floor),
            $"{"  over the limit",-20}{figures["lobbyFrameMs"] / figures["limitFrameMs"],10:0.##}x",
            AtMost("lobbyFrameP99Ms", 4 * floor),
            AtMost("bigLobbyFrameMs", 1.25 * figures["lobbyFrameMs"]),
            AtMost("worstFrameMs", 50),
            AtMost("idleBytesPerFrame", 256),
            AtMost("firstFrameMs", 1500),
            AtMost("lobbyReadyMs", figures["scriptedWaitsMs"] + 2000),
            AtMost("peakMemoryMb", 450),
            AtMost("privateMemoryMb", 200),
            AtMost("memoryGrowthPercent", 10),
            AtLeast("webViewFps", 50),
        ];

        string AtMost(string key, double limit) => Line(key, $"{Verdict(figures[key] <= limit)} at most {limit:0.##}");
        string AtLeast(string key, double limit) => Line(key, $"{Verdict(figures[key] >= limit)} at least {limit:0.##}");
        string Line(string key, string goal) => $"{key,-20}{figures[key],10:0.##}  {goal}".TrimEnd();
    }

    private static string Verdict(bool isMet) => isMet ? "met:   " : "MISSED:";
}
