/*
 * Feeds hand-made browser pictures to a Screencast whose decoder fails on demand, and checks that
 * later pictures still show and that the failure is logged once. Decoding runs on another thread,
 * so the tests steer it with events and semaphores. Frame makes the browser's message and
 * SilentSession stands in for the connection. The log is polled while the world is stepped, since
 * the entry may need a frame to appear.
 */
using System.Reflection;
using System.Text.Json;
using Corvane.GridloVantry.Desktop.Browser;
using Corvane.GridloVantry.Harness;
using PuppeteerSharp;
using SkiaSharp;

namespace Vantry.Tests.Desktop.Browser;

public sealed class ScreencastTests
{
    /// <summary>
    /// Bounds the waits, so that a picture that never comes fails the test with a message instead
    /// of hanging it.
    /// </summary>
    private static readonly TimeSpan GivenUpAfter = TimeSpan.FromSeconds(10);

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
            // Holds the first decoding open until the second picture has been received, which
            // makes the overlap certain rather than a matter of timing.
            failing.Wait();
            throw new InvalidDataException("Not a picture");
        });
        // A semaphore remembers its releases, so a picture shown before the test starts to wait is
        // not missed.
        using var shown = new SemaphoreSlim(0);
        cast.Shown += () => shown.Release();
        var session = DispatchProxy.Create<ICDPSession, SilentSession>();

        cast.Receive(session, Frame(width: 10, taken: 1));
        Assert.True(decoding.Wait(GivenUpAfter), "The first picture was never decoded");
        cast.Receive(session, Frame(width: 20, taken: 2));
        failing.Set();
        Assert.True(shown.Wait(GivenUpAfter), "The picture that came while the first failed was never shown");
        // The width tells the pictures apart: 20 is the second one, which came during the failure.
        Assert.Equal(new Vector2(20, 4), cast.Picture.Size);

        cast.Receive(session, Frame(width: 30, taken: 3));
        Assert.True(shown.Wait(GivenUpAfter), "A picture after the failure was never shown");
        Assert.Equal(new Vector2(30, 4), cast.Picture.Size);

        // Logged where the decoding was begun: here on the world's thread, in a frame; in the app, whose browser connection
        // begins it on a thread of its own, by a worker.
        Assert.True(SpinWait.SpinUntil(() => Logged(world) > 0 || Step(world), GivenUpAfter), "The failure was not logged");
    }

    [Fact]
    public void A_page_that_fails_on_picture_after_picture_logs_the_first_failure_only()
    {
        using var world = new TestWorld();
        world.ExpectError("Not a picture");
        using var decoded = new SemaphoreSlim(0);
        var decodings = 0;
        using var cast = new Screencast(jpeg =>
        {
            decoded.Release();
            // The first three decodings throw and the fourth succeeds. The counter is raised
            // atomically, because the decoder does not run on the test's thread.
            return Interlocked.Increment(ref decodings) > 3 ? SKBitmap.Decode(jpeg) : throw new InvalidDataException("Not a picture");
        });
        using var shown = new SemaphoreSlim(0);
        cast.Shown += () => shown.Release();
        var session = DispatchProxy.Create<ICDPSession, SilentSession>();

        foreach (var taken in (int[])[1, 2, 3])
        {
            cast.Receive(session, Frame(width: 10, taken));
            // The next picture is sent only after this one has reached the decoder. Otherwise a
            // newer picture could take the place of one still waiting, and fewer than three would
            // fail.
            Assert.True(decoded.Wait(GivenUpAfter), $"Picture {taken} was never decoded");
        }

        cast.Receive(session, Frame(width: 40, taken: 4));
        Assert.True(shown.Wait(GivenUpAfter), "The picture after the failures was never shown");
        Assert.True(SpinWait.SpinUntil(() => Logged(world) > 0 || Step(world), GivenUpAfter), "No failure was logged");
        // One more frame gives a second entry the chance to appear before the count is checked.
        world.Step();
        Assert.Equal(1, Logged(world));
    }

    private static int Logged(TestWorld world) => world.Logs.Count(entry => entry.Message == "Not a picture");

    /// <summary>
    /// Returns false so that, used after ||, it runs a frame and lets SpinUntil look at the log
    /// again.
    /// </summary>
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
        // The field names and the base64 text follow the browser's message, which Receive reads as
        // JSON.
        return JsonSerializer.SerializeToElement(
            new { sessionId = 1, metadata = new { timestamp = taken }, data = Convert.ToBase64String(jpeg.ToArray()) });
    }

    /// <summary>A session whose every call is answered at once with nothing.</summary>
    public class SilentSession : DispatchProxy
    {
        /// <summary>
        /// Calls that return a Task of JsonElement? get a finished task, so awaiting them works.
        /// Other calls get a plain null, which could not be awaited.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.ReturnType == typeof(Task<JsonElement?>) ? Task.FromResult<JsonElement?>(null) : null;
    }
}
