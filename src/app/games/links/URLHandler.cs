using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Lobby;
using Newtonsoft.Json;

namespace Corvane.GridloVantry.Games.Links;

/// <summary>Queues deep links and marketing links, and acts on them one after another once the lobby allows it.</summary>
public sealed class URLHandler : SingletonComponent<URLHandler>
{
    private const float TableDelay = 1.5f;

    private readonly Queue<IEnumerator> messageQueue = [];
    private bool isRoutineRunning;
    private bool allowLinkProcessing;

    // The permission outlives a reload, and a return to the foreground gives it even on the title or in the tutorial round.
    // A link to a game closes all dialogs, which must not leave the player in a lobby without a session.
    private bool IsGateOpen =>
        allowLinkProcessing && LobbyManager.Instance is { } lobby && lobby.IsLobbyLoaded() && !lobby.IsTitleDialogShowing()
        && !FTUEManager.Instance.IsScriptedRoundRunning
        && PopupManager.Instance.GetActiveDialog(DialogName.SESSION_ENDED) is null;

    public void SpecializedDeeplinkHandler(string link)
    {
        if (LinkPayloads.Normalise(link, AppInfo.BundleId) is not "" and var payload)
            AddToQueue(payload, "DEEPLINK", 0);
        else
            Log.Warning("Ignored a link without a readable payload.");
    }

    /// <summary>The entry of a build that runs in a browser.</summary>
    public void HandleWebglDeeplink(string deeplink) => SpecializedDeeplinkHandler(deeplink);

    public void HandleURL(string serializedPayload, string source, float waitDuration) =>
        AddToQueue(serializedPayload, source, waitDuration);

    public void HandleURL(IReadOnlyDictionary<string, object?> deserializedPayload, string source) =>
        AddToQueue(JsonConvert.SerializeObject(deserializedPayload), source, TableDelay);

    /// <summary>Shows a popup or launches a game at once, beside the queue and whatever the gate says.</summary>
    public void HandlePayloadDirect(string payload)
    {
        if (payload.Contains("popup"))
            StartRoutine(LinkActions.DisplayPopup(payload));
        else if (payload.Contains("launchgame"))
            StartRoutine(LinkActions.LaunchGame(payload));
    }

    protected override void Awake()
    {
        base.Awake();
        if (!IsDuplicate)
            this.Listen<AllowMarketingEventProcessing>(OnAllowMarketingEvents);
    }

    private void OnAllowMarketingEvents(AllowMarketingEventProcessing permission)
    {
        allowLinkProcessing = permission.allowProcessing;
        if (!isRoutineRunning)
            EventDispatcher.TriggerEvent(new DeeplinksCompleted());
    }

    private void AddToQueue(string payload, string source, float waitDuration)
    {
        Log.Info($"Queued a link from {source}.");
        messageQueue.Enqueue(HandlePayloadsWithMultipleActions(payload, waitDuration));
        if (!isRoutineRunning)
            StartRoutine(RunQueuedRoutines());
    }

    private IEnumerator RunQueuedRoutines()
    {
        isRoutineRunning = true;

        // Each link is a routine of its own, so that one that throws ends only itself.
        while (messageQueue.TryDequeue(out var link))
            yield return StartRoutine(link);

        isRoutineRunning = false;
        EventDispatcher.TriggerEvent(new DeeplinksCompleted());
    }

    private IEnumerator HandlePayloadsWithMultipleActions(string payload, float waitDuration)
    {
        while (!IsGateOpen)
            yield return null;
        yield return Wait.Seconds(waitDuration);
        yield return LinkActions.Perform(payload);
    }

    /// <summary>A campaign's id, and where the player came upon its link.</summary>
    public sealed class CampaignJSON
    {
        public string? action, id;
        public string? src = "-", medium = "-", pid = "-", spid = "-", source = "-";
    }

    internal sealed record LaunchGameJSON(string? name);

    internal sealed record PopupJSON(string? title, string? body);

    internal sealed record PurchaseJSON(string? sku);
}
