namespace Corvane.GridloVantry.Dialogs;

/// <summary>Shows or hides the scrim behind the marketing service's own messages, as the bus asks.</summary>
public sealed class SwrveScrim(Node scrim) : Component
{
    protected override void Start() => this.Listen<SwrveScrimUpdateEvent>(update => scrim.Active = update.scrimActive);
}
