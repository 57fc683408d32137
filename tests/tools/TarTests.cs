/*
 * Checks the Tar class against the system's tar program in both directions, and against damaged or
 * escaping archives built in memory. Archive makes a one-file archive of 700 zero bytes, which the
 * tests then measure, cut short or alter. The tests with real files need sh, tar and diff on the
 * path and compare folders by diff's exit code. An archive must be disposed before its bytes are
 * read, as they are complete only then.
 */
using System.Text;
using Corvane.GridloVantry.Harness;
using Tarrow.Experimental.Compression;
using Tarrow.OS;
using InvalidDataException = Tarrow.Exceptions.InvalidDataException;

namespace Vantry.Tests.Tools;

public sealed class TarTests : IDisposable
{
    // The last has 69 characters but 109 bytes, so it fits only when split.
    private static readonly string[] Files = ["a/b/c.txt", "a/empty", $"{new string('é', 40)}/{new string('n', 28)}"];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheSystemTarReadsOurArchivesAndWeReadItsOwn()
    {
        foreach (var (index, name) in Files.Index())
        {
            Directory.CreateDirectory(Path.GetDirectoryName(folder[$"in/{name}"])!);
            // The sizes are 700, 0 and 702 bytes: an empty file, and two that fill one 512-byte
            // block and part of a second, so that padding matters.
            File.WriteAllText(folder[$"in/{name}"], new string('x', index == 1 ? 0 : 700 + index));
        }

        using (var ours = new Tar(folder["ours.tar"], FileMode.Create))
            ours.AddFiles(Files.Select(name => folder[$"in/{name}"]), folder["in"]);
        // The paths are passed as $0 and $1 and not written into the script, so the shell does not
        // parse them.
        Assert.Equal(0, Execute.Run("sh", ["-c", "tar -tf \"$0\" > \"$1\"", folder["ours.tar"], folder["listed"]]));
        // Parent folders get entries of their own ahead of their files. The long name is left to
        // the diffs below.
        Assert.Equal(["a", "a/b", "a/b/c.txt", "a/empty"], File.ReadLines(folder["listed"]).Take(4));

        Directory.CreateDirectory(folder["by-them"]);
        Assert.Equal(0, Execute.Run("tar", ["-xf", folder["ours.tar"], "-C", folder["by-them"]]));

        Assert.Equal(0, Execute.Run("tar", ["--format=ustar", "-cf", folder["theirs.tar"], "-C", folder["in"], .. Files]));
        using (var theirs = new Tar(folder["theirs.tar"], FileMode.Open))
            theirs.ExtractAll(folder["by-us"]);

        Assert.Equal(0, Execute.Run("diff", ["-r", folder["in"], folder["by-them"]]));
        Assert.Equal(0, Execute.Run("diff", ["-r", folder["in"], folder["by-us"]]));
    }

    [Fact]
    public void NumbersEndInASpaceAndAZeroByte()
    {
        var archive = Archive("f");
        // A header of 512 bytes, 700 bytes of data padded to 1024, and two closing blocks of 512
        // make 2560.
        Assert.Equal(512 + 1024 + 1024, archive.Length);
        // The 48 bytes from offset 100 are mode, owner and group with 8 bytes each, then size and
        // time with 12 each. The size 1274 is octal for 700. In C#, \0 is a complete escape, so
        // the digits after it are separate characters.
        Assert.Equal(
            "000644 \0000000 \0000000 \00000001274 \00000000000 \0",
            Encoding.ASCII.GetString(archive, 100, 48));
    }

    /// <summary>
    /// 300 bytes end inside the header, and 1024 end after 512 of the 700 data bytes. Byte 150 lies
    /// in the header's checksum field, so flipping a bit there makes the stored sum wrong while the
    /// rest stays intact.
    /// </summary>
    [Theory]
    [InlineData("f", 300, -1, "unexpected end of data")]
    [InlineData("f", 1024, -1, "unexpected end of data")]
    [InlineData("f", 2560, 150, "checksum invalid")]
    [InlineData("../escaped", 2560, -1, "outside the target folder")]
    [InlineData("/escaped", 2560, -1, "outside the target folder")]
    [InlineData("link/escaped", 2560, -1, "outside the target folder")]
    public void BadArchivesAreRefused(string name, int bytesKept, int byteChanged, string message)
    {
        var archive = Archive(name)[..bytesKept];
        if (byteChanged >= 0)
            archive[byteChanged] ^= 1;
        Directory.CreateDirectory(folder["out"]);
        // The link leads out of the target folder, so a check of the name's text alone would let
        // link/escaped pass.
        Directory.CreateSymbolicLink(folder["out/link"], folder.Path);

        using var tar = new Tar(new MemoryStream(archive, writable: false));
        Assert.Contains(message, Assert.Throws<InvalidDataException>(() => tar.ExtractAll(folder["out"])).Message);
        // Both ../escaped and link/escaped would end up at this path.
        Assert.False(File.Exists(folder["escaped"]));
    }

    /// <summary>
    /// The part after the slash has 51 characters but 102 bytes, over the 100 of the name field,
    /// and there is no further slash to split at.
    /// </summary>
    [Fact]
    public void ANameIsMeasuredInBytes() =>
        Assert.Equal(
            "Filename is too long.", Assert.Throws<ArgumentException>(() => Archive($"a/{new string('é', 51)}")).Message);

    private static byte[] Archive(string name)
    {
        var bytes = new MemoryStream();
        using (var tar = new Tar(bytes, noMtime: true))
            tar.Add(name, new MemoryStream(new byte[700]));
        // ToArray still works if disposing the archive has closed the stream.
        return bytes.ToArray();
    }
}
