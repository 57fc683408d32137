/*
 * Checks the helpers the build tools share: running programs, path handling, hashing, finding the
 * project and SDK folders, and the log of file changes. The tests are independent of each other
 * and work in a temporary folder that is new for each one. Create adds a file there, with its
 * parent folders, and returns its full path.
 */
using Corvane.GridloVantry.Harness;
using Tarrow.Core;
using Tarrow.OS;
using Tarrow.Tools;

namespace Vantry.Tests.Tools;

public sealed class ToolUtilityTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ArgumentsReachTheProgramUnchanged()
    {
        string[] arguments = ["a\tb", "back\\\"quote", "", "two words\\"];
        // The shell takes the first path as $0 and writes each remaining argument followed by a
        // bar, so a lost, split or altered argument changes the file.
        Assert.Equal(0, Execute.Run("sh", ["-c", "printf '%s|' \"$@\" > \"$0\"", folder["seen"], .. arguments]));
        Assert.Equal(string.Join('|', arguments) + "|", File.ReadAllText(folder["seen"]));
        // The quotes in the argument must be read as quoting, so that sh runs exit 3. Had they
        // been escaped, sh would look for a command of that name and return 127.
        Assert.Equal(3, Execute.RunNoEscape(Execute.FindFileOnPath("sh"), ["-c", "\"exit 3\""]));
        // Quotes are added only around the empty argument and the one with a space. The raw
        // literal needs a space before its closing quotes, which TrimEnd takes off again.
        Assert.Equal(
            """run "" a\"b\c "C:\\My Files" """.TrimEnd(), Execute.ReturnRunCommand("run", ["", "a\"b\\c", @"C:\My Files"]));
    }

    /// <summary>
    /// Relative paths are taken from /a/x. Backslashes count as separators, doubled ones collapse,
    /// and a drive letter is put in lower case while the rest keeps its case.
    /// </summary>
    [Theory]
    [InlineData("/a/./b/../c", "/a/c", "../c")]
    [InlineData("/a/x//y\\z", "/a/x/y/z", "y/z")]
    [InlineData(@"C:\Work\..\Tmp", "c:/Tmp", "../../c:/Tmp")]
    public void PathsAreMadeCanonicalAndRelative(string path, string canonical, string relative) =>
        Assert.Equal((canonical, relative), (PathUtils.GetCanonicalPath(path), PathUtils.MakeRelativePath(path, "/a/x")));

    [Theory]
    [InlineData("Foo.cs", true)]
    [InlineData("Foo.CS", false)]
    public void OnlyTextFilesAreHashedWithoutCarriageReturns(string name, bool isText)
    {
        // Without its carriage returns the text is abc, whose SHA-1 is the digest below. The
        // extension is compared with case, so Foo.CS is hashed as it stands.
        var hash = HashUtil.HashToString(HashUtil.ComputeWeakSHA1ForTextFile(Create(name, "a\rb\rc\r")));
        Assert.Equal(isText, hash == "a9993e364706816aba3e25717850c26c9cd0d89d");
    }

    [Fact]
    public void TheEnvironmentIsFoundByItsMarkerFiles()
    {
        Create("ProjectSettings/ProjectSettings.asset");
        Create("Assets/Vendor/Tarrow.Core.meta");
        Create("sdk/platforms/android-28/android.jar");
        Create("programs/Zelto 2/Editor/Data/PlaybackEngines/any");
        var newest = Create("sdk/platforms/android-31/android.jar");
        // The search for the root climbs from bin/release, which does not exist on disk. The
        // missing program folder has to be skipped, not fail the search.
        var tools = new ToolsEnvironment(folder["bin/release"], name => name == "ANDROID_HOME" ? folder["sdk"] : null)
        {
            ProgramFolders = [folder["missing"], folder["programs"]],
        };

        Assert.Equal(folder.Path, tools.ProjectRootPath);
        // Of the two installed platforms, 31 is chosen over 28.
        Assert.Equal(newest, tools.AndroidJarPath);
        Assert.Equal(folder["programs/Zelto 2/Editor/Data"], tools.ZeltoHome);
        Assert.Equal(folder["Assets/Vendor"], new ProjectEnvironment(folder["Assets"]).RootPath);
        // The sample SDK has no such tool, and the error comes when the property is read, not when
        // the object is built.
        Assert.Equal(
            "Unable to find AAPT binary.", Assert.Throws<InvalidOperationException>(() => tools.AndroidAaptPath).Message);
    }

    [Fact]
    public void TheFileLogKeepsTheOrderOfFirstTouches()
    {
        var (log, printed) = (new FileOperationResult(), new StringWriter { NewLine = "\n" });
        // The delete and the later add of a\b concern one path once slashes are unified, so they
        // merge into an update, which keeps the place of the first entry ahead of c.
        log.LogDeleteFile("a/b");
        log.LogAddFile("c");
        log.LogAddFile(@"a\b");
        log.PrintResults(printed);
        Assert.Equal(" U a/b\n A c\n", printed.ToString());
    }

    private string Create(string name, string text = "")
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folder[name])!);
        File.WriteAllText(folder[name], text);
        return folder[name];
    }
}
