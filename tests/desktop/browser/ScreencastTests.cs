using System.Reflection;
using System.Text.Json;
using Corvane.GridloVantry.Desktop.Browser;
using Corvane.GridloVantry.Harness;
using PuppeteerSharp;
using SkiaSharp;

namespace Vantry.Tests.Desktop.Browser;

public sealed class ScreencastTests
{
    private static readonly TimeSpan GivenUpAfter = TimeSpan.FromMinutes(1);

    // A failure on the worker once left it marked as decoding: no later picture of the page was shown, and nothing was logged.
    [Fact]
    public void A_picture_that_fails_is_logged_and_the_one_that_came_meanwhile_and_later_ones_still_show()
    {
        using var world = new TestWorld();
        world.ExpectError("Not a picture");
        using var decoding = new ManualResetEventSlim();
        using var failing = new ManualResetEventSlim();
        var decoded = 0;
        using var cast = new Screencast(jpeg =>
        {
            if (Interlocked.Increment(ref decoded) > 1)
                return SKBitmap.Decode(jpeg);
            decoding.Set();
            failing.Wait();
            throw new InvalidDataException("Not a picture");
        });
        var shown = 0;
        cast.Shown += () => Interlocked.Increment(ref shown);
        var session = DispatchProxy.Create<ICDPSession, SilentSession>();

        cast.Receive(session, Frame(width: 10, taken: 1));
        Assert.True(decoding.Wait(GivenUpAfter));
        cast.Receive(session, Frame(width: 20, taken: 2));
        failing.Set();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref shown) == 1, GivenUpAfter));
        Assert.Equal(new Vector2(20, 4), cast.Picture.Size);

        cast.Receive(session, Frame(width: 30, taken: 3));
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref shown) == 2, GivenUpAfter));
        Assert.Equal(new Vector2(30, 4), cast.Picture.Size);

        // The failure is logged where the task was begun: on the main thread, in a frame.
        Assert.True(SpinWait.SpinUntil(() => world.Logs.Any(entry => entry.Message == "Not a picture") || Step(world), GivenUpAfter));
    }

    private static bool Step(TestWorld world)
    {
        world.Step();
        return false;
    }

    /// <summary>A picture as the browser sends it.</summary>
    private static JsonElement Frame(int width, double taken)
    {
        using var pixels = new SKBitmap(width, 4);
        pixels.Erase(SKColors.Teal);
        using var image = SKImage.FromBitmap(pixels);
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, 90);
        return JsonSerializer.SerializeToElement(
            new { sessionId = 1, metadata = new { timestamp = taken }, data = Convert.ToBase64String(jpeg.ToArray()) });
    }

    /// <summary>A session whose every call is answered at once with nothing.</summary>
    public class SilentSession : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.ReturnType == typeof(Task<JsonElement?>) ? Task.FromResult<JsonElement?>(null) : null;
    }
}
