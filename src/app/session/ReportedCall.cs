namespace Corvane.GridloVantry.Session;

/// <summary>A pending server call whose outcome goes to analytics. An empty reply is a failure.</summary>
internal sealed class ReportedCall<T> : Pending<T> where T : class
{
    /// <param name="name">What analytics knows the call by.</param>
    public ReportedCall(string name, Func<Success<T>, Failure, WebRequestResult> send)
    {
        send(OnReply, OnFailure);

        void OnReply(WebRequestResult handle, T? reply)
        {
            if (reply is null)
            {
                OnFailure(handle, ErrorGenericDialogData.DEFAULT_BODY_TEXT);
                return;
            }

            Succeed(handle, reply);
            VantryAnalyticsManager.Instance.DispatchBackendAPIEvent(name, true, "");
        }

        void OnFailure(WebRequestResult handle, string error)
        {
            Fail(error);
            VantryAnalyticsManager.Instance.DispatchBackendAPIEvent(name, false, error);
        }
    }
}
