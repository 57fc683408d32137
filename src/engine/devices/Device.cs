namespace Corvane.Engine.Devices;

/// <summary>The device under the current world.</summary>
public static class Device
{
    public static IDevice Current => World.Current.Services.Get<IDevice>();

    public static DeviceFacts Facts => Current.Facts;

    public static DeepLinks Links => World.Current.State<DeepLinks>();
}
