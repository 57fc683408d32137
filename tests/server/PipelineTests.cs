/*
 * Sends calls through a GameService to a recording server and checks which callback runs and what
 * it is given. GameServiceFixture builds the world, the service and the server; its Call sets the
 * body, starts the request, asserts that no callback has run yet, steps the world and returns the
 * one outcome. A test that needs another status or configuration must set it after building the
 * fixture and before making the call.
 */
using Tarrow.Core;
using Tarrow.GameHub;
using static Tarrow.GameHub.GameService;

namespace Vantry.Tests.Server;

public sealed class PipelineTests
{
    /// <summary>
    /// The status is judged before the body: 404 reports its status line although the body has a
    /// msg, while 201 hands that msg to the failure callback. Text that is not JSON fails under
    /// both 200 and 202, but only 202 adds a stack trace; the pattern of the 200 row leaves no room
    /// for a second line of text.
    /// </summary>
    [Theory]
    [InlineData("200 OK", """{"MSG":"hi","unknown":1}""", "hi", null)]
    [InlineData("200 OK", "", null, null)]
    [InlineData("204 No Content", "", null, null)]
    [InlineData("201 Created", """{"msg":"not today"}""", null, "^not today$")]
    [InlineData("304 Not Modified", "", null, "^Unexpected status 304$")]
    [InlineData("202 Accepted", "<html>", null, "^Unexpected character.*\nStackTrace:\n(?s:.+)\nInnerException:\n$")]
    [InlineData("404 Not Found", """{"msg":"unread"}""", null, "^HTTP/1.1 404 Not Found$")]
    [InlineData("500 Internal Server Error", "", null, "^HTTP/1.1 500 Internal Server Error$")]
    [InlineData("200 OK", "<html>", null, "^Unexpected character.*$")]
    [InlineData("200 OK", "[]", null, "^Cannot deserialize")]
    [InlineData(null, "", null, ".")]
    public void The_status_and_body_decide_which_callback_runs(string? status, string body, string? message, string? errorPattern)
    {
        using var f = new GameServiceFixture();
        f.Server.Status = status;

        var (reply, error) = f.Call<UserAPI.UserInfoResponse>(body, (ok, fail) => f.Service.User.Me("h", ok, fail));

        // The second half of each tuple tells a null reply from a reply whose Msg is null, which
        // the first half alone would treat alike.
        Assert.Equal((message, message is null), (reply?.Msg, reply is null));
        if (errorPattern is null)
            Assert.Null(error);
        else
            Assert.Matches(errorPattern, error);
    }

    /// <summary>
    /// The reply type is string, so the bare number 2500 becomes text, while an object is an error
    /// and is not handed over as raw JSON.
    /// </summary>
    [Theory]
    [InlineData("\"claimed\"", "claimed", null)]
    [InlineData("2500", "2500", null)]
    [InlineData("""{"msg":"claimed"}""", null, "^Unexpected character encountered")]
    public void A_text_reply_takes_a_string_or_a_number_but_not_an_object(string body, string? text, string? errorPattern)
    {
        using var f = new GameServiceFixture();

        var (reply, error) = f.Call<string>(body, (ok, fail) => f.Service.DailyChallenge.ClaimDailyChallenge("h", ok, fail));

        Assert.Equal(text, reply);
        if (errorPattern is null)
            Assert.Null(error);
        else
            Assert.Matches(errorPattern, error);
    }

    [Fact]
    public void A_request_that_cannot_be_written_fails_without_being_sent()
    {
        using var f = new GameServiceFixture();
        // A list that holds itself has no finite JSON, so writing the request body fails. The
        // error still arrives through the callback after a step, since Call rejects an earlier
        // outcome.
        List<object> loop = [];
        loop.Add(loop);

        var (_, error) = f.Call<object>("", (ok, fail) => f.Service.SendRequestAsync(Method.POST, "/x", null, loop, ok, fail));

        Assert.StartsWith("Self referencing loop", error);
        Assert.Empty(f.Server.Requests);
    }

    [Fact]
    public void Parameters_replace_the_query_of_the_endpoint()
    {
        using var f = new GameServiceFixture();
        // The old=1 is dropped, not merged, and the space in the key is sent as a plus sign. The
        // request must also go out when both callbacks are null.
        f.Service.SendRequestAsync<Empty, object>(Method.GET, "/x?old=1", new() { ["a key"] = "2" }, null, null, null);
        f.World.Step();

        Assert.Equal("GET /x?a+key=2", Assert.Single(f.Server.Requests).Line);
    }

    [Fact]
    public void Without_a_server_a_call_throws_at_once()
    {
        using var f = new GameServiceFixture();
        // This has to follow the fixture's constructor, which sets a configuration with the
        // server's address.
        TarrowManager.Instance.Config = new();

        // The exception leaves the call itself and does not wait for a step or a failure callback.
        var error = Assert.Throws<ArgumentException>(() => f.Service.News.TickerNews(null, null));
        Assert.Equal("Game Hub Server not configured in TarrowConfig.", error.Message);
    }

    [Fact]
    public void Overlapping_configuration_fetches_both_answer_the_later_caller()
    {
        using var f = new GameServiceFixture();
        f.Server.Body = """[{"_id":"1","name":"links","data":[{"key":"k","value":5}]},{"_id":"2","name":"links"}]""";
        List<string> heard = [];

        // Both calls write to one list, also on failure, so an error would show up as its text.
        // The first fetch ends in the second call's callback, so a caller cannot count on its own
        // when fetches overlap.
        f.Service.Config.FetchConfigGroups(() => heard.Add("earlier"), heard.Add);
        f.Service.Config.FetchConfigGroups(() => heard.Add("later"), heard.Add);
        f.World.Step();

        Assert.Equal(["later", "later"], heard);
        // Two groups are named links and the first is returned; the second has no Data and would
        // fail here. Names are matched with case.
        Assert.Equal("5", f.Service.Config.GetConfigGroupByName("links")!.Data![0].Value);
        Assert.Null(f.Service.Config.GetConfigGroupByName("Links"));
    }
}
