/*
 * Carries one request from record to callback. HandleRequest serializes the record and sends it;
 * HandleResponse sorts the reply by error and status into Succeed or Fail. Both of these signal
 * Result first and then queue the caller's callback, so ResponseCode has to be set before either
 * runs.
 */
using System.Text;
using Corvane.Engine.Net;
using Newtonsoft.Json;
using Tarrow.Core;

namespace Tarrow.GameHub;

/// <summary>One call in the pipeline: written on the main thread, read on a worker, answered on the main thread.</summary>
internal sealed class ServerCall<T>(Success<T>? onSuccess, Failure? onFail)
{
    private readonly TarrowManager manager = TarrowManager.Instance;

    public WebRequestResult Result { get; } = new();

    public void HandleRequest(GameService.Method method, string address, object? record)
    {
        byte[]? body;
        try
        {
            body = record is null ? null : Encoding.UTF8.GetBytes(WireJson.Write(record));
        }
        catch (JsonException e)
        {
            // Nothing has been sent at this point, so ResponseCode stays 0.
            Fail(e.Message);
            return;
        }

        var request = new WebRequest(method.ToString(), address) { Body = body };
        if (body is not null)
            request.Headers["Content-Type"] = "application/json; charset=UTF-8";
        request.Send(HandleResponse);
    }

    private void HandleResponse(WebRequest reply)
    {
        Result.ResponseCode = reply.Status;
        try
        {
            // A 204 with empty text succeeds with a null response. On other statuses an empty body
            // has no Msg, so the status itself becomes the message.
            if (reply.Error is { } error)
                Fail(error);
            else if (reply.Status is 200 or 204)
                Succeed(WireJson.Read<T>(reply.Text));
            else
                Fail(WireJson.Read<ErrorObject>(reply.Text)?.Msg ?? $"Unexpected status {reply.Status}");
        }
        catch (JsonException e) when (reply.Status is 200 or 204)
        {
            Fail(e.Message);
        }
        catch (Exception e)
        {
            // Also reached when a failure status comes with a body that is not JSON, since the
            // filter above takes only 200 and 204.
            Fail($"{e.Message}\nStackTrace:\n{e.StackTrace}\nInnerException:\n{e.InnerException}");
        }
    }

    private void Succeed(T? response)
    {
        Result.Signal();
        if (onSuccess is not null)
            manager.QueueActionOnMainThread(() => onSuccess(Result, response));
    }

    private void Fail(string error)
    {
        Result.Signal();
        if (onFail is not null)
            manager.QueueActionOnMainThread(() => onFail(Result, error));
    }
}
