namespace Corvane.GridloVantry.Progression.Challenge;

/// <summary>The right bar's daily challenge panel.</summary>
public sealed class DailyChallengeController : Component
{
    /// <summary>Builds the panel in the right bar's hidden <paramref name="panel"/> node, which the bar shows and hides.</summary>
    public static DailyChallengeController Create(Node panel) => panel.Add<DailyChallengeController>(); // TODO

    public bool isVaultAnimating { get; private set; }

    /// <summary>Whether the current challenge's reward has been claimed; false without a challenge.</summary>
    public bool isChallengeClaimed => false; // TODO

    public void UpdateChallengeProgress() { } // TODO

    public void CheckObjectiveRelevance(Dictionary<string, object?> data, string machineName) { } // TODO

    public void OnChallengeReceived(WebRequestResult handle, DailyChallengeAPI.DailyChallengeResponse response) { } // TODO

    public void StartTimer() { } // TODO

    public void CheckLevelUp() { } // TODO

    public void StopTimer() { } // TODO

    public IEnumerator OpeningAnimationWiggle() { yield break; } // TODO

    public void SetObjectiveBoxTextures(IReadOnlyList<Sprite?> buttons, IReadOnlyList<Sprite?> logos) { } // TODO

    public sealed record CurrentChallengeObjectiveDetails(List<string>? gameNames); // TODO

    public sealed record CurrentChallengeDetails(List<CurrentChallengeObjectiveDetails> objectives); // TODO
}
