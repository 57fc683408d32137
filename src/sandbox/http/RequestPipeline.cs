/*
 * Answers each HTTP request by recording it, sending it through the injected faults and running
 * its handler in a transaction. Serve does this for the routes, while ServeSocket takes the same
 * path to decide on admission before it hands the accepted socket to sandbox.Push. In both,
 * Attempt turns a result or an exception into the Reply that is written.
 */
using Corvane.Sandbox.Accounts;
using Microsoft.AspNetCore.Http;

namespace Corvane.Sandbox.Http;

/// <summary>Takes a request through the injected faults and a transaction to its answer.</summary>
internal sealed class RequestPipeline(SandboxServer sandbox)
{
    public async Task Serve(HttpContext context, Func<Call, object?> handler)
    {
        using var reader = new StreamReader(context.Request.Body);
        var body = await reader.ReadToEndAsync(context.RequestAborted);

        var reply = await ThroughFaults(context, body, async () =>
        {
            // Read before Tick, so that pushes which Tick sets off are waited for as well.
            var pushesBefore = sandbox.Push.Total;
            sandbox.Tick();
            var answer = Attempt(transaction => handler(new Call(context.Request, body, transaction)));

            // The app releases its coin counter on the answer, and must know the new balance by then.
            if (sandbox.Push.Total != pushesBefore)
                await sandbox.Push.Delivered();
            return answer;
        });
        await reply.WriteTo(context.Response);
    }

    public async Task ServeSocket(HttpContext context)
    {
        var hash = context.Request.Query["hashid"].ToString();
        var (playerId, isAdmitted) = ((string?)null, false);
        var verdict = await ThroughFaults(context, "", () => Task.FromResult(Attempt(transaction =>
        {
            if (!context.WebSockets.IsWebSocketRequest || context.Request.Query["EIO"] != "4")
                throw new Refusal("Only Engine.IO 4 over WebSocket is spoken here");

            // A device that was offline when another took over is let in just to hear of it.
            playerId = Sessions.WasDisplaced(transaction, hash) ? null : Sessions.PlayerOf(transaction, hash).Id;
            return isAdmitted = true;
        })));

        // The flag shows that the session check ran to its end, the status that nothing after it,
        // such as the commit, turned the verdict into an error.
        if (verdict.Status != StatusCodes.Status200OK || !isAdmitted)
        {
            await verdict.WriteTo(context.Response);
            return;
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        await sandbox.Push.Serve(socket, playerId, context.RequestAborted);
    }

    private Task<Reply> ThroughFaults(HttpContext context, string body, Func<Task<Reply>> work)
    {
        var path = context.Request.Path.Value ?? "/";
        // Recorded ahead of the faults, so a request that a fault turns down still counts.
        sandbox.Traffic.Record(path, body);
        return sandbox.Faults.Apply(path, work, context.RequestAborted);
    }

    private Reply Attempt(Func<Transaction, object?> work)
    {
        try
        {
            // The result is serialized inside the transaction, so a lazy sequence is read while
            // the transaction is open, and a failure to serialize reaches the catch blocks below.
            return sandbox.Transact(transaction => work(transaction) switch
            {
                Reply reply => reply,
                var value => Reply.Json(value),
            });
        }
        catch (Refusal refusal)
        {
            return Reply.Error(refusal.Message, refusal.Status);
        }
        catch (ObjectDisposedException)
        {
            // It has to be this very instance, which WriteTo recognises by reference.
            return Reply.Broken;
        }
        catch (Exception error)
        {
            sandbox.Options.OnError(error);
            return Reply.Error("Internal error", StatusCodes.Status500InternalServerError);
        }
    }
}
