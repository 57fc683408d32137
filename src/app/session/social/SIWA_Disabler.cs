namespace Corvane.GridloVantry.Session.Social;

/// <summary>Hides Sign in with Apple where the system lacks it, as every system that this app ships for does.</summary>
public static class SIWA_Disabler
{
    public static bool IsVersionSupported() => false;

    public static void SetVisibility(Node target) => target.Active = IsVersionSupported();
}
