/*
 * Runs the BuildDriver on a temporary project folder and checks its exit code, its printed output,
 * the files it writes and the arguments it hands to the editor. The constructor lays out the
 * folders and marker files, and Run starts a new driver whose editor is a delegate that records
 * its arguments and returns a chosen exit code. The versioning tests add a RecordingServer as the
 * service, which gives the same answer to each request. The output and the recorded arguments are
 * shared fields, read after Run returns.
 */
using System.Text.RegularExpressions;
using Corvane.GridloVantry.Harness;
using Microsoft.Extensions.Time.Testing;
using Tarrow.Build;
using Tarrow.Tools;
using Vantry.Tests.Engine.Net;

namespace Vantry.Tests.Tools;

public sealed class BuildDriverTests : IDisposable
{
    /// <summary>
    /// Names no -config, so the build falls back to appstore. Tests append further options, and a
    /// later -target overrides this one.
    /// </summary>
    private const string Android = "-target android -release-version 1.4.2-rc.1 -buildno 57";

    private readonly TempFolder project = new();
    private readonly StringWriter output = new();
    /// <summary>
    /// Filled by the delegate in Run; it stays empty when the driver stops before the editor.
    /// </summary>
    private string editorArguments = "";

    public BuildDriverTests()
    {
        foreach (var folder in new[] { "Assets", "ProjectSettings", "Tarrow.Core" })
            Directory.CreateDirectory(project[folder]);
        // Empty files will do. ToolsEnvironment finds the project's root by this one.
        File.WriteAllText(project["ProjectSettings/ProjectSettings.asset"], "");
        File.WriteAllText(project["packagekey.pem.pub"], "");
    }

    public void Dispose() => project.Dispose();

    /// <summary>
    /// The rows also fix the order of the checks: the bad target and the bad config are reported
    /// although -release-version is missing too.
    /// </summary>
    [Theory]
    [InlineData("-colour red", "Unrecognized argument '-colour'")]
    [InlineData("-target", "-target needs a value.")]
    [InlineData("-target dos", "Must specify a valid -target. Valid target: ios, android, amazon, webgl, assetbundles.")]
    [InlineData("-target ios -config x",
        "Must specify a valid -config. Valid configs: debug, qa, qa2, profile, adhoc, appstore.")]
    [InlineData("-target ios", "Please specify -release-version.")]
    [InlineData("-target ios -release-version 1.2.x", "Invalid version: 1.2.x. Version should be in the format of x.y.z-comment")]
    public void BadOptionsEndTheRunBeforeAnythingIsWritten(string arguments, string message)
    {
        Assert.Equal(-1, Run(arguments));
        Assert.Contains($"Build - error: {message}", output.ToString());
        // The compiler response files go into Assets, so an empty folder shows that the run
        // stopped before writing them.
        Assert.Empty(Directory.GetFiles(project["Assets"]));
    }

    [Fact]
    public void AmazonIsBuiltAsAndroidAndPasswordsAreNotPrinted()
    {
        // TARROW_BUILD_QA is the beginning of TARROW_BUILD_QA2, so a plain substring search would
        // take it for present and leave it out. Existing defines stay in front and ENABLE_MCM is
        // not doubled.
        File.WriteAllText(project["Assets/mcs.rsp"], "-define:TARROW_BUILD_QA2 -define:ENABLE_MCM");

        Assert.Equal(0, Run($"{Android} -target AMAZON -config QA -keychain-password sesame -branch main"));

        Assert.Equal(
            "-define:TARROW_BUILD_QA2 -define:ENABLE_MCM -define:TARROW_BUILD_QA -define:TARROW_LOGGING " +
            "-define:TARROW_DEVELOPMENT -define:AMAZON_BUILD",
            File.ReadAllText(project["Assets/mcs.rsp"]));
        // The editor sees android as the target, so only the AMAZON_BUILD define tells the two
        // apart. It also gets -buildno as -buildcode, the config in lower case, and the password,
        // which must be missing from the output alone.
        Assert.Equal(
            $"-projectPath {project.Path} -buildTarget android -quit -nographics -batchmode -executeMethod " +
            "Tarrow.Build.BuildSystem.Build -target android -release-version 1.4.2-rc.1 -buildcode 57 -config qa " +
            "-branch main -keychainPassword sesame",
            editorArguments);
        Assert.DoesNotContain("sesame", output.ToString());
    }

    [Fact]
    public void ABrowserBuildGetsAnEscapedVersionFileAndAFailedEditorFailsTheRun()
    {
        // The version ends in a quote and a backslash, either of which would break the generated
        // C# literal if written as it is. The file is still there after the editor has failed.
        Assert.Equal(-1, Run("-target webgl -config debug -release-version 1.0.0-\"\\", editorExitCode: 2));
        Assert.Contains("Build - error: Zelto exited with code: 2", output.ToString());
        Assert.Contains(@"Version = ""1.0.0-\u0022\\"";", File.ReadAllText(project["Tarrow.Core/WebGLAppInfo.generated.cs"]));
        Assert.DoesNotContain("ENABLE_MCM", File.ReadAllText(project["Assets/gmcs.rsp"]));
    }

    [Fact]
    public void ABuildIsRegisteredAndThenMarkedUnderTheVersionTheServiceGave()
    {
        // Success arrives here as the text "true", while the failing case below sends a JSON
        // false; the driver has to read both.
        using var service = new RecordingServer
        {
            Body = """{"success":"true","majorVersion":1,"minorVersion":4,"patchVersion":"2-rc","buildNumber":58}""",
        };

        Assert.Equal(0, Run(Versioned(service)));

        // The first request offers build number 57 and the service answers 58, so the second must
        // say 1.4.2-rc.58. The patch version is sent without the .1 that ended the given version.
        Assert.Equal(
            [
                "POST /builds/create project=vantry majorMinor=1.4 patchVersion=2-rc buildNumber=57 " +
                "isMobile=true buildEnv=appstore",
                "POST /builds/setSuccessful project=vantry version=1.4.2-rc.58",
            ],
            service.Requests.Select(request => request.Line + string.Concat(
                Regex.Matches(request.Body, "name=\"(.*)\"\r\n\r\n(.*)\r\n").Select(field => field.Result(" $1=$2")))));
    }

    /// <summary>
    /// A refusal can come with status 200 and success false, or as an error status whose body is
    /// then printed. Either one fails the run although the editor returns 0.
    /// </summary>
    [Theory]
    [InlineData("200 OK", """{"success":false,"message":"taken"}""",
        "Non-WebException error: Versioning server returned error: taken")]
    [InlineData("500 Broken", "disk full", "\nerror: disk full")]
    public void AServiceFailureFailsTheRun(string status, string body, string report)
    {
        using var service = new RecordingServer { Status = status, Body = body };
        Assert.Equal(-1, Run(Versioned(service)));
        Assert.Contains(report, output.ToString());
    }

    [Fact]
    public void AssetBundlesAreBuiltUnderTheBrowserTarget()
    {
        Assert.Equal(0, Run("-target assetbundles -release-version 1.2.3-beta"));

        // The editor's own -buildTarget becomes webgl, while the -target passed on to the build
        // method stays assetbundles.
        Assert.Matches("-buildTarget webgl .* -target assetbundles ", editorArguments);
        Assert.Equal("-define:TARROW_BUILD_APPSTORE -define:TARROW_RELEASE", File.ReadAllText(project["Assets/gmcs.rsp"]));
        // Unlike a webgl build, this one writes no version file.
        Assert.Empty(Directory.GetFiles(project["Tarrow.Core"]));
    }

    /// <summary>
    /// The host option takes host and port without a scheme, hence the Authority.
    /// </summary>
    private static string Versioned(RecordingServer service) =>
        $"{Android} -versionServerProjectName vantry -versionServerHost {new Uri(service.Address).Authority}";

    /// <summary>
    /// Arguments are split at each space, so a value cannot contain one. The environment lookup
    /// returns null for every name, which keeps variables of the machine out of the result.
    /// </summary>
    private int Run(string arguments, int editorExitCode = 0) =>
        new BuildDriver(new ToolsEnvironment(project.Path, _ => null), output)
        {
            Time = new FakeTimeProvider(),
            RunEditor = (_, passed, registration) =>
            {
                editorArguments = string.Join(' ', passed);
                // WaitAny lets the registration finish before the editor returns and does not
                // rethrow its failure, so it is left to the driver to report it. The task is null
                // when there is nothing to register.
                Task.WaitAny(registration ?? Task.CompletedTask);
                return editorExitCode;
            },
        }.Run(arguments.Split(' '));
}
