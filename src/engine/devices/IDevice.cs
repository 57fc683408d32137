namespace Corvane.Engine.Devices;

/// <summary>What the machine under a world offers besides its screen and speakers.</summary>
public interface IDevice
{
    DeviceFacts Facts { get; }

    /// <summary>The folder whose files outlive the run. It exists.</summary>
    string DataFolder { get; }

    Reachability Reachability { get; }

    /// <summary>While true the screen never dims; otherwise the system's own time-out holds.</summary>
    bool KeepsScreenOn { get; set; }

    void Vibrate();

    /// <summary>Hands an address to the system: a web page or a store page.</summary>
    void OpenAddress(string address);

    /// <summary>Shows a number on the launcher icon, where the launcher can.</summary>
    void SetBadgeCount(int count);
}
