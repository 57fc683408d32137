namespace Corvane.GridloVantry.Desktop.Standins;

/// <summary>Keeps the keys from a game while a sheet covers it, so that none of them places a bet unseen.</summary>
internal sealed class KeyboardHold : Component
{
    private Control? owner;

    protected override void Awake()
    {
        owner = World.Input.Focused;
        owner?.Unfocus();
    }

    protected override void OnDestroy()
    {
        if (owner is { IsLive: true } && World.Input.Focused is null)
            owner.Focus();
    }
}
