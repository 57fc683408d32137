using Corvane.Engine.Devices;
using Corvane.GridloVantry.Desktop.Devices;
using Corvane.GridloVantry.Harness;
using static Corvane.GridloVantry.Desktop.Devices.OutsideAddress;

namespace Vantry.Tests.Desktop.Devices;

public sealed class DeviceTests
{
    [Theory]
    [InlineData("https://help.example/terms?x=1", Kind.WebPage)]
    [InlineData("HTTP://127.0.0.1:5000/privacy", Kind.WebPage)]
    [InlineData("market://details?id=com.corvane.gridlovantry", Kind.StorePage)]
    [InlineData("https://store.example/gp/mas/dl/android?p=com.corvane.gridlovantry", Kind.StorePage)]
    [InlineData("file:///etc/passwd", Kind.Refused)]
    [InlineData("/usr/bin/xterm", Kind.Refused)]
    [InlineData("--help", Kind.Refused)]
    [InlineData("", Kind.Refused)]
    public void OnlyWebPagesGoToTheSystem(string address, Kind kind) => Assert.Equal(kind, Classify(address));

    [Fact]
    public void ADataFolderKeepsItsOwnDeviceId()
    {
        using TempFolder one = new(), other = new();
        var id = DeviceProfile.Load(one.Path, "Corvane").UniqueId;

        Assert.Equal(id, DeviceProfile.Load(one.Path, "Amazon").UniqueId);
        Assert.NotEqual(id, DeviceProfile.Load(other.Path, "Corvane").UniqueId);
    }

    [Fact]
    public void ALaunchLinkWaitsForTheFirstListenerAndIsHeardOnce()
    {
        var (links, heard) = (new DeepLinks(), new List<string>());
        links.Deliver("app://first?a=%20?");
        links.Activated += link => heard.Add($"1 {link.Address}");
        links.Activated += link => heard.Add($"2 {link.Address}");
        links.Deliver("app://second");

        Assert.Equal(["1 app://first?a=%20?", "1 app://second", "2 app://second"], heard);
    }
}
