/*
 * Builds four stacked pictures of a string of lights and makes them chase by enabling one at a
 * time, every half second. Create gives each picture its own theme key, and Play is the routine
 * that a caller must start to animate them.
 */
using Corvane.GridloVantry.Content.Images;

namespace Corvane.GridloVantry.Lobby.Ambience;

/// <summary>A theme's string of lights under the top bar: four pictures of it, shown in turn.</summary>
public sealed class HolidayLights(IReadOnlyList<Image> lightsList) : Component
{
    private const int Pictures = 4;
    private const float Height = 72;

    private static readonly object Beat = Wait.Seconds(0.5);

    private int latestRun;

    public static HolidayLights Create(Node parent)
    {
        var lightsObject = parent.Child(nameof(HolidayLights)).Docked(Anchor.Top, Height).At(0, -LobbyLayout.TopBarHeight);
        var lights = Enumerable.Range(1, Pictures).Select(number => AddLight(lightsObject, number));
        return lightsObject.Add(new HolidayLights([.. lights]));
    }

    /// <summary>Runs until it is started again, as by the next theme.</summary>
    public IEnumerator Play(Func<bool> isPaused)
    {
        // Taking a new number retires an older run, which finds the mismatch at its next loop test
        // and ends, so two runs do not go on competing over the pictures.
        var run = ++latestRun;
        if (lightsList[0].Sprite is null)
            Node.Active = false;
        for (var lit = 1; run == latestRun; lit++)
        {
            while (isPaused())
                yield return null;
            // Counting from 1 with four pictures, the lit index goes 1, 2, 3, 0 and round again.
            for (var i = 0; i < lightsList.Count; i++)
                lightsList[i].Enabled = i == lit % lightsList.Count;
            yield return Beat;
        }
    }

    private static Image AddLight(Node parent, int number)
    {
        var light = parent.AddImage($"Lights{number}").Covering().Stretch();
        light.Node.Add(new ThemeImageChanger { imageKey = $"holidayLights{number}" });
        return light;
    }
}
