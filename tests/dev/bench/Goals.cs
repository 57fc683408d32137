/*
 * Sets a sitting's figures against their limits and gives one line of text for each, with a
 * verdict where there is a limit. Some limits are fixed, while others are worked out from figures
 * measured in the same run. Each figure named here must be present, since a missing key throws
 * before any line is returned; only the source of the worst frame may be absent.
 */
namespace Corvane.GridloVantry.Dev.Bench;

/// <summary>What each figure should come to. Frame goals are relative to the floor, so they hold on any machine.</summary>
public static class Goals
{
    /// <summary>The goals' lines; <paramref name="sources"/> names what a figure came from, where that varies.</summary>
    public static IEnumerable<string> Judge(IReadOnlyDictionary<string, double> figures, IReadOnlyDictionary<string, string> sources)
    {
        var floor = figures["floorFrameMs"];
        var overFloor = figures["lobbyFrameMs"] / floor;
        // The big lobby may be 1.25 times as far over its own floor as the lobby is over its: with
        // a floor of 4, a lobby of 6 and a big floor of 5, the limit is 1.25 x 1.5 x 5 = 9.375 ms.
        var bigOverFloor = figures["bigLobbyFrameMs"] / figures["bigFloorFrameMs"];
        return
        [
            Line("floorFrameMs", ""),
            Line("limitFrameMs", "one full-screen textured quad"),
            AtMost("lobbyFrameMs", 2 * floor),
            $"{"  over the limit",-20}{figures["lobbyFrameMs"] / figures["limitFrameMs"],10:0.##}x",
            AtMost("lobbyFrameP99Ms", 4 * floor),
            Line("bigFloorFrameMs", "the floor beside the big lobby, in its own sitting"),
            AtMost("bigLobbyFrameMs", 1.25 * overFloor * figures["bigFloorFrameMs"],
                $"{bigOverFloor:0.##}x its floor, against 1.25 x the lobby's {overFloor:0.##}x its floor"),
            AtMost("worstFrameMs", 50, sources.TryGetValue("worstFrameMs", out var opening) ? $"the opening of {opening}" : ""),
            AtMost("idleBytesPerFrame", 256),
            AtMost("firstFrameMs", 1500),
            AtMost("lobbyReadyMs", figures["scriptedWaitsMs"] + 2000),
            AtMost("peakMemoryMb", 450),
            AtMost("privateMemoryMb", 200),
            AtMost("memoryGrowthPercent", 10),
            AtLeast("webViewFps", 50),
        ];

        // A figure equal to its limit meets the goal.
        string AtMost(string key, double limit, string compared = "") =>
            Line(key, $"{Verdict(figures[key] <= limit)} at most {limit:0.##}{(compared is "" ? "" : $": {compared}")}");
        string AtLeast(string key, double limit) => Line(key, $"{Verdict(figures[key] >= limit)} at least {limit:0.##}");
        string Line(string key, string goal) => $"{key,-20}{figures[key],10:0.##}  {goal}".TrimEnd();
    }

    /// <summary>
    /// Both words fill seven characters, so the limits after them line up.
    /// </summary>
    private static string Verdict(bool isMet) => isMet ? "met:   " : "MISSED:";
}
