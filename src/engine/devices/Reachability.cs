namespace Corvane.Engine.Devices;

/// <summary>How the device reaches the internet.</summary>
public enum Reachability
{
    NotReachable,
    CarrierDataNetwork,
    LocalNetwork,
}
