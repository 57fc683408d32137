/*
 * Answers the engine's device questions from SDL, the system's network state and the facts given
 * at construction. An address to open goes through OutsideAddress.Classify first, and SystemNotice
 * tells the player when nothing opens.
 */
using System.Net.NetworkInformation;
using Corvane.Engine.Devices;
using static SDL.SDL3;

namespace Corvane.GridloVantry.Desktop.Devices;

/// <summary>A desktop doing what it can of a phone's duties. It has no motor to vibrate and no launcher badge.</summary>
internal sealed class DesktopDevice(string dataFolder, DeviceFacts facts, bool serverIsLocal) : IDevice
{
    public DeviceFacts Facts => facts;

    public string DataFolder => dataFolder;

    /// <summary>
    /// A server on this machine counts as reachable even with every network down, so the network is
    /// not asked then.
    /// </summary>
    public Reachability Reachability =>
        serverIsLocal || NetworkInterface.GetIsNetworkAvailable() ? Reachability.LocalNetwork : Reachability.NotReachable;

    public bool KeepsScreenOn
    {
        // SDL reports whether the screen saver may run, which is the opposite of keeping the
        // screen on.
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void Vibrate() { }

    public void SetBadgeCount(int count) { }

    public void OpenAddress(string address)
    {
        switch (OutsideAddress.Classify(address))
        {
            case OutsideAddress.Kind.StorePage:
                SystemNotice.Show("On a phone, the app's store page opens here.");
                break;
            // The page is opened by the guard itself, so a failure in SDL falls through to the
            // default notice.
            case OutsideAddress.Kind.WebPage when SDL_OpenURL(new Uri(address).AbsoluteUri):
                break;
            default:
                SystemNotice.Show("That page could not be opened.");
                break;
        }
    }
}
