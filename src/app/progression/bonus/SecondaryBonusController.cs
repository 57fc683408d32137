namespace Corvane.GridloVantry.Progression.Bonus;

/// <summary>The top bar's timed coin bonus.</summary>
public sealed class SecondaryBonusController : Component
{
    /// <summary>Builds the button to fill <paramref name="parent"/>, its slot in the top bar.</summary>
    public static SecondaryBonusController Create(Node parent) => parent.Child(nameof(SecondaryBonusController)).Stretch().Add<SecondaryBonusController>(); // TODO

    public void SetupButton() { } // TODO

    public void EnableButton() { } // TODO

    public void DisableButton() { } // TODO
}
