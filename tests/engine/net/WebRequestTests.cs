/*
 * Drives WebRequest against a RecordingServer held in a field, which xunit builds afresh for each
 * test and Dispose shuts down. A test arranges the server, sends from within a TestWorld, then
 * steps the world or awaits through it, and reads the outcome from the request itself or from what
 * the server recorded.
 */
using Corvane.Engine.Net;
using Corvane.GridloVantry.Harness;

namespace Vantry.Tests.Engine.Net;

public sealed class WebRequestTests : IDisposable
{
    private readonly RecordingServer server = new() { Body = "héllo" };

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_awaited_request_resumes_on_the_main_thread_with_the_reply()
    {
        using var t = new TestWorld();
        var mainThread = Environment.CurrentManagedThreadId;

        // The thread id is read after the await, so the returned tuple tells where the
        // continuation ran, not where the request was started.
        async Task<(int, string, int)> Fetch()
        {
            var reply = await new WebRequest("PUT", server.Address + "/a") { Body = [65], Headers = { ["X-Key"] = "k" } };
            return (reply.Status, reply.Text, Environment.CurrentManagedThreadId);
        }

        Assert.Equal((200, "héllo", mainThread), t.Await(Fetch()));
        var sent = Assert.Single(server.Requests);
        Assert.Equal(("PUT /a", "k", "A"), (sent.Line, sent.Headers["X-Key"], sent.Body));
    }

    [Theory]
    [InlineData(6, "héllo")]
    [InlineData(5, "")]
    public void A_reply_over_the_size_limit_is_an_error(int limit, string text)
    {
        using var t = new TestWorld();
        var request = new WebRequest("GET", server.Address) { SizeLimit = limit }.Send();
        t.Step();

        Assert.Equal((text, text == ""), (request.Text, request.Error is not null));
    }

    [Fact]
    public void The_time_out_runs_on_the_clock_of_the_world()
    {
        using var t = new TestWorld(new() { IsRepeatable = false });
        // This task never completes, so no reply can end the request before its time-out does.
        server.Hold = new TaskCompletionSource().Task;
        var request = new WebRequest("GET", server.Address) { Timeout = TimeSpan.FromHours(1) }.Send();

        t.Time.Advance(TimeSpan.FromHours(1));
        t.Step();

        Assert.Equal((true, "Request timeout"), (request.IsDone, request.Error));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/no/host")]
    [InlineData("file:///etc/hosts")]
    public void A_bad_address_is_an_error_and_not_an_exception(string address)
    {
        using var t = new TestWorld();
        var request = WebRequest.Get(address).Send();
        t.Step();

        Assert.NotEmpty(request.Error!);
    }

    [Fact]
    public void A_request_that_the_server_hangs_up_on_is_not_sent_again()
    {
        using var t = new TestWorld();
        server.Status = null;
        var request = WebRequest.Get(server.Address).Send();
        t.Step();

        Assert.NotEmpty(request.Error!);
        // The server records a request even when it hangs up on it, so a silent second attempt
        // would show here as a second entry.
        Assert.Single(server.Requests);
    }
}
