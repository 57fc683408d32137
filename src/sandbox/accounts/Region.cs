namespace Corvane.Sandbox.Accounts;

/// <summary>Where sign-ins seem to come from. The numbers are the error codes of the answer.</summary>
public enum Region
{
    Open = 0,
    Blocked = 1,
    ConsentCountry = 2,
}
