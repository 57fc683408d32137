/*
 * Checks that PackageReader returns a whole package or throws InvalidDataException, and that
 * packages and hashes can be looked up predictably. Sound archives come from Packed; the faulty
 * ones are built by the delegates in Unsound, some through Altered, which edits an archive after
 * it was packed. The theory passes only the fault's name and looks its delegate up again.
 */
using System.IO.Compression;
using Corvane.Engine.Audio;
using Corvane.Engine.Packages;
using Corvane.Sandbox.Content;

namespace Vantry.Tests.Engine.Packages;

public class PackageReaderTests
{
    /// <summary>
    /// The delegates run inside the test that asks for them. Cutting 30 bytes off the end reaches
    /// the zip's closing record, which is at least 22 bytes long.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Unsound = new()
    {
        ["no bytes"] = () => [],
        ["no assets"] = () => Packed.Archive(),
        ["truncated"] = () => Packed.Archive("a.svg")[..^30],
        ["code"] = () => Packed.Archive("a.svg", "plugin.dll"),
        ["not a picture"] = () => Packed.Archive("a.png"),
        ["rig without its picture"] = () => PackageWriter.Pack([("a.rig", "root nowhere"u8.ToArray())]),
        ["listed file missing"] = () => Altered(entry => entry.Delete()),
        ["file changed"] = () => Altered(entry =>
        {
            using var stream = entry.Open();
            // The stream opens at its start, where a write would replace the first byte. A space
            // at the end leaves the SVG well formed, so parsing alone would not reveal the change.
            stream.Seek(0, SeekOrigin.End);
            stream.WriteByte((byte)' ');
        }),
    };

    public static TheoryData<string> Faults => [.. Unsound.Keys];

    [Fact]
    public void AssetsKeepTheIndexOrderAndAreFoundByNameAndKind()
    {
        var package = Packed.Package("z.rig", "Tall/one.svg", "z.svg", "Tall/two.svg", "a.sounds");

        // Five files give four assets: both files under Tall become one atlas, in the place of the
        // first. The rig and the sprite share the name z, so only the kind tells them apart.
        Assert.Equal(
            [package.Find<RigData>("z"), package.Find<Atlas>("Tall"), package.Find<Sprite>("z"), package.Find<AudioClip>("a")],
            package.Assets.ToArray<object?>());
        Assert.Equal("two", package.Find<Atlas>("Tall")!.Find("two")!.Name);
        Assert.Null(package.Find<Sprite>("a"));
        Assert.Null(package.Find<Sprite>("one"));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void AnUnsoundPackageIsRefusedWhole(string fault) =>
        Assert.Throws<InvalidDataException>(() => PackageReader.Read(Unsound[fault]()));

    [Fact]
    public void NoDamagedByteGetsAnythingElseThrown()
    {
        var archive = Packed.Archive("a.rig", "b.sounds");
        for (var i = 0; i < archive.Length; i++)
        {
            // A fresh copy each time keeps the damage to one byte. No exception is accepted too,
            // as a flipped byte may leave the package readable.
            byte[] damaged = [.. archive];
            damaged[i] ^= 0xff;
            Assert.True(Record.Exception(() => PackageReader.Read(damaged)) is null or InvalidDataException, $"byte {i}");
        }
    }

    [Fact]
    public void AHashIsTheSameInEveryRunAndSurvivesBeingStored()
    {
        // These are the first 16 bytes of the SHA-256 of "abc", in hexadecimal.
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223", PackageHash.Of("abc").ToString());
        Assert.Equal(PackageHash.Of("abc"), PackageHash.Parse("ba7816bf8f01cfea414140de5dae2223"));
        Assert.Equal(default, PackageHash.Parse("../elsewhere"));
    }

    private static byte[] Altered(Action<ZipArchiveEntry> change)
    {
        // Written into an empty stream, since one made around the array could not grow when the
        // zip is updated.
        var archive = new MemoryStream();
        archive.Write(Packed.Archive("a.svg"));
        // The archive writes its changes when disposed, so this block must end before the bytes
        // are taken.
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Update))
            change(zip.GetEntry("a.svg")!);
        return archive.ToArray();
    }
}
