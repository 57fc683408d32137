/*
 * Checks how an outside address is sorted into web page, store page or refused, how a data folder
 * keeps its device id, and how launch links reach their listeners. The id tests work on real files
 * in temporary folders and see the id through DeviceProfile.Load, so a second Load of one folder
 * plays the part of a later start. The other two tests run in memory.
 */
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

    [Theory]
    [InlineData("0123456789abcdef", true)]
    [InlineData("0123456789abcdef\n", true)]
    [InlineData("0123456789ABCDEF", false)]
    [InlineData("01234567", false)]
    [InlineData("0123456789abcdef0", false)]
    [InlineData("{\"id\":\"0123456789abcdef\"}", false)]
    [InlineData("", false)]
    public void OnlyAnIdOfTheFormThatIsWrittenIsKept(string stored, bool isKept)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "device-id");
        File.WriteAllText(file, stored);

        var id = DeviceProfile.Load(folder.Path, "Corvane").UniqueId;

        // Trim lets the row with a trailing newline count as kept: white space around a good id is
        // no damage.
        Assert.Equal(isKept, id == stored.Trim());
        Assert.Matches("^[0-9a-f]{16}$", id);
        // A rejected file, even an empty one, is moved to device-id.damaged, and the id that Load
        // returned is written in its place.
        Assert.Equal((id, !isKept), (File.ReadAllText(file).Trim(), File.Exists(file + ".damaged")));
    }

    [Theory]
    [InlineData(Damage.Huge)]
    [InlineData(Damage.Directory)]
    public void AHugeIdOrADirectoryIsSetAsideAndReplaced(Damage damage)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "device-id");
        // This first load stores an id, so the damage below has something to destroy.
        var before = DeviceProfile.Load(folder.Path, "Corvane").UniqueId;
        Damages.Inflict(file, damage, new Random(1));

        var id = DeviceProfile.Load(folder.Path, "Corvane").UniqueId;

        Assert.NotEqual(before, id);
        Assert.Equal(id, DeviceProfile.Load(folder.Path, "Corvane").UniqueId);
        Assert.True(File.Exists(file + ".damaged") || Directory.Exists(file + ".damaged"));
    }

    [Fact]
    public void ALaunchLinkWaitsForTheFirstListenerAndIsHeardOnce()
    {
        var (links, heard) = (new DeepLinks(), new List<string>());
        // Nobody listens yet, so this link is held for the first listener. The second subscribes
        // too late for it and hears just the next one.
        links.Deliver("app://first?a=%20?");
        links.Activated += link => heard.Add($"1 {link.Address}");
        links.Activated += link => heard.Add($"2 {link.Address}");
        links.Deliver("app://second");

        Assert.Equal(["1 app://first?a=%20?", "1 app://second", "2 app://second"], heard);
    }
}
